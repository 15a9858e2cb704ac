/*
 * Keeps a tree of nodes in which local position, rotation and scale are the stored truth and world
 * values are computed on demand. The local setters end in Touch, which marks the node and its
 * descendants dirty; the next world read goes through Refresh, which brings the ancestors up to
 * date first. World setters convert to local values through the parent and then take the same
 * route. SetParent and DetachForDestroy take a node out of its parent's child list or, when it has
 * no parent, out of the scene's roots.
 */
namespace Kestrovar.Platform;

/// <summary>
/// Position, rotation and scale relative to the parent. World values are derived and cached until something
/// above or here changes. +X is right, +Y up, +Z forward.
/// </summary>
public class Transform : Component
{
    /// <summary>Shared by every leaf, never changed: most transforms of a clone have no children.</summary>
    private static readonly List<Transform> NoChildren = new();

    /// <summary>
    /// Null until the first child arrives. Add only through this field, as SetParent does: adding
    /// through children could write to the list that the leaves share.
    /// </summary>
    private List<Transform>? ownChildren;
    private Vector3 localPos;
    private Quaternion localRot = Quaternion.Identity;
    private Vector3 localScl = Vector3.One;
    private Matrix4x4 worldMatrix = Matrix4x4.Identity;
    private Quaternion worldRot = Quaternion.Identity;
    /// <summary>
    /// While this is true every descendant is dirty too, since a child becomes clean only by
    /// refreshing its parent first. MarkDirty relies on that to stop early.
    /// </summary>
    private bool dirty = true;

    public Transform? parent { get; private set; }

    public ChildList Children => new(children);

    private List<Transform> children => ownChildren ?? NoChildren;

    public int childCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public Transform root => parent is null ? this : parent.root;

    public Vector3 localPosition
    {
        get => localPos;
        set
        {
            localPos = value;
            Touch();
        }
    }

    public Quaternion localRotation
    {
        get => localRot;
        set
        {
            // Kept at unit length so that repeated products, as in Rotate, do not build up drift
            // that would skew the matrix.
            localRot = Quaternion.Normalize(value);
            Touch();
        }
    }

    public Vector3 localScale
    {
        get => localScl;
        set
        {
            localScl = value;
            Touch();
        }
    }

    public Vector3 localEulerAngles
    {
        get => Rotations.ToEuler(localRot);
        set => localRotation = Rotations.Euler(value);
    }

    public Vector3 position
    {
        get => localToWorldMatrix.Translation;
        // With an unrotated, unscaled parent at (10, 0, 0), world (12, 0, 0) is stored as (2, 0,
        // 0).
        set => localPosition = parent is null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get
        {
            Refresh();
            return worldRot;
        }
        // Undoes the parent.rotation * localRot of Refresh, so the inverse has to stand on the
        // left.
        set => localRotation = parent is null ? value : Quaternion.Inverse(parent.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => Rotations.ToEuler(rotation);
        set => rotation = Rotations.Euler(value);
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies anywhere under it.</summary>
    public bool IsChildOf(Transform ancestor)
    {
        for (var t = this; t is not null; t = t.parent)
        {
            if (t == ancestor)
                return true;
        }
        return false;
    }

    /// <summary>World scale, exact for uniform scales (all the game uses).</summary>
    public Vector3 lossyScale => parent is null ? localScl : parent.lossyScale * localScl;

    /// <summary>Row-vector matrix: world = Vector3.Transform(local, localToWorldMatrix).</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            Refresh();
            return worldMatrix;
        }
    }

    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);

    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, localToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(localToWorldMatrix, out var inverse);
        return Vector3.Transform(world, inverse);
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, rotation);

    /// <summary>
    /// Moves this transform under <paramref name="newParent"/> (null: the scene root). With
    /// <paramref name="worldPositionStays"/> the world position, rotation and scale are kept; without it the local
    /// values are kept and the world ones change.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        // With the same parent the sibling order stays as it is and OnChanged is not called.
        if (newParent == parent)
            return;
        // Meeting this node above the new parent would close a loop, and walks such as root would
        // never end. Checked before any list changes, so a throw leaves the tree intact.
        for (var p = newParent; p is not null; p = p.parent)
        {
            if (p == this)
                throw new InvalidOperationException("A transform cannot become its own descendant.");
        }
        // Read before parent changes, because these getters work through the current parent.
        var worldPos = position;
        var worldRotation = rotation;
        var worldScale = lossyScale;
        var scenes = gameObject.Engine.Scenes;
        if (parent is null)
            scenes.RemoveRoot(gameObject);
        else
            parent.children.Remove(this);
        parent = newParent;
        if (newParent is null)
            scenes.AddRoot(gameObject);
        else
            (newParent.ownChildren ??= new List<Transform>()).Add(this);
        if (worldPositionStays)
        {
            var parentScale = newParent?.lossyScale ?? Vector3.One;
            // World scale 2 under a parent of scale 4 becomes local 0.5. The field is written
            // directly, as the setters below call Touch.
            localScl = SafeDivide(worldScale, parentScale);
            rotation = worldRotation;
            position = worldPos;
        }
        // Without worldPositionStays nothing has marked the subtree dirty yet. With it, OnChanged
        // has already run twice and runs a third time here.
        Touch();
        gameObject.RefreshActiveInHierarchy();
    }

    public void LookAt(Transform target) => LookAt(target.position);

    /// <summary>Turns the forward axis towards a world point, keeping world up as up.</summary>
    public void LookAt(Vector3 worldPoint)
    {
        var direction = worldPoint - position;
        // Closer than a millionth of a unit there is no usable direction, so the rotation stays.
        if (direction.LengthSquared() < 1e-12f)
            return;
        rotation = Rotations.LookRotation(direction, Vector3.UnitY);
    }

    public void Translate(Vector3 translation, Space relativeTo = Space.Self)
    {
        // TransformDirection rotates but does not scale: (0, 0, 1) in Self space moves one world
        // unit forward even at scale 3.
        position += relativeTo == Space.World ? translation : TransformDirection(translation);
    }

    public void Rotate(Vector3 eulerDegrees, Space relativeTo = Space.Self)
    {
        var delta = Rotations.Euler(eulerDegrees);
        // A quaternion product applies its right factor first, so delta on the right turns about
        // the object's own axes and on the left about the world's.
        if (relativeTo == Space.Self)
            localRotation = localRot * delta;
        else
            rotation = delta * rotation;
    }

    /// <summary>Finds a descendant by name; a path "a/b" walks down level by level.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // The first child with the name wins and the search does not back up: if two children
            // are called "a" and only the second holds "b", "a/b" gives null.
            foreach (var child in current.children)
            {
                if (child.gameObject.name == part)
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
                return null;
            current = next;
        }
        return current;
    }

    internal void DetachForDestroy()
    {
        // Only the list entry goes; parent keeps its value, so world values can still be worked
        // out.
        if (parent is null)
            gameObject.Engine.Scenes.RemoveRoot(gameObject);
        else
            parent.children.Remove(this);
    }

    private void Touch()
    {
        // Runs before the dirty mark, so an override that reads world values here can still get
        // the old cached ones.
        OnChanged();
        MarkDirty();
    }

    private void MarkDirty()
    {
        if (dirty)
            return;
        dirty = true;
        foreach (var child in children)
            child.MarkDirty();
    }

    /// <summary>Called whenever this transform's own values or parent change.</summary>
    protected virtual void OnChanged()
    {
    }

    private void Refresh()
    {
        if (!dirty)
            return;
        // With row vectors the leftmost matrix acts first: scale, then rotation, then translation,
        // and the parent's matrix last.
        var local = Matrix4x4.CreateScale(localScl) * Matrix4x4.CreateFromQuaternion(localRot)
            * Matrix4x4.CreateTranslation(localPos);
        if (parent is null)
        {
            worldMatrix = local;
            worldRot = localRot;
        }
        else
        {
            // Reading the parent refreshes it first, and so on up to the nearest clean ancestor.
            // The parent is on the right for matrices but on the left for quaternions, which apply
            // right to left.
            worldMatrix = local * parent.localToWorldMatrix;
            worldRot = Quaternion.Normalize(parent.rotation * localRot);
        }
        dirty = false;
    }

    /// <summary>
    /// A zero parent axis cannot be divided out, so the world value is kept for it rather than
    /// infinity or NaN.
    /// </summary>
    private static Vector3 SafeDivide(Vector3 a, Vector3 b) => new(
        b.X == 0 ? a.X : a.X / b.X,
        b.Y == 0 ? a.Y : a.Y / b.Y,
        b.Z == 0 ? a.Z : a.Z / b.Z);
}
