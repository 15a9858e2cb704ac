using System.Runtime.InteropServices;

namespace Kestrovar.Platform;

/// <summary>
/// Each fixed step: moves the bodies, takes every collider's world shape once, finds the overlapping pairs with a
/// sweep along x, and raises the callbacks from the difference between this step's pairs and the last step's (Exit
/// first, then Enter and Stay; of a trigger and a solid collider, the trigger's side first), then does the same for
/// the 2D UI triggers. A pair whose collider is disabled, hidden or destroyed is forgotten without an Exit. Colliders
/// made during the callbacks take part from the next step.
/// </summary>
public sealed class PhysicsWorld(Engine engine)
{
    internal Engine Engine { get; } = engine;

    private readonly List<Collider> colliders = new();
    private readonly List<Rigidbody> bodies = new();
    private readonly List<Collider2D> colliders2D = new();
    private PairSet<Collider> pairs = new();
    private PairSet<Collider> lastPairs = new();
    private PairSet<Collider2D> pairs2D = new();
    private PairSet<Collider2D> lastPairs2D = new();
    private int nextId;

    /// <summary>Added to the velocity of every non-kinematic body with gravity, per second.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    internal void Add(Collider c)
    {
        c.physicsId = ++nextId;
        colliders.Add(c);
    }

    internal void Remove(Collider c)
    {
        colliders.Remove(c);
        Forget(c);
    }

    internal void Add(Rigidbody b) => bodies.Add(b);

    internal void Remove(Rigidbody b) => bodies.Remove(b);

    internal void Add(Collider2D c)
    {
        c.physicsId = ++nextId;
        colliders2D.Add(c);
    }

    internal void Remove(Collider2D c)
    {
        colliders2D.Remove(c);
        Forget(c);
    }

    /// <summary>Drops every pair the collider is in, without Exit callbacks.</summary>
    internal void Forget(Collider c)
    {
        pairs.Forget(c);
        lastPairs.Forget(c);
    }

    internal void Forget(Collider2D c)
    {
        pairs2D.Forget(c);
        lastPairs2D.Forget(c);
    }

    internal void Step(float dt)
    {
        for (var i = 0; i < bodies.Count; i++)
            bodies[i].Integrate(dt, Gravity);
        (pairs, lastPairs) = (lastPairs, pairs);
        pairs.Clear();
        TakeShapes();
        SortByLeftEdge();
        FindPairs();
        RaiseExits();
        RaiseEntersAndStays();
        Step2D();
    }

    /// <summary>The nearest solid collider whose surface the ray enters within <paramref name="maxDistance"/>.</summary>
    internal bool Raycast(Ray ray, out RaycastHit hit, float maxDistance)
    {
        hit = default;
        if (!ShapeRaycast.TryDirection(ray, out var direction))
            return false;
        Collider? nearest = null;
        var nearestDistance = maxDistance;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.isTrigger || !c.TakesPart)
                continue;
            // Shapes are taken afresh: objects moved in Update since the last step.
            var shape = c.BuildWorldShape();
            if (ShapeRaycast.Cast(shape, ray.origin, direction, out var distance) && distance <= nearestDistance
                && (nearest is null || distance < nearestDistance))
            {
                nearest = c;
                nearestDistance = distance;
            }
        }
        if (nearest is null)
            return false;
        hit = new RaycastHit(nearest, ray.origin + direction * nearestDistance, nearestDistance);
        return true;
    }

    private void TakeShapes()
    {
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            c.inStep = c.TakesPart;
            if (c.inStep)
            {
                c.shape = c.BuildWorldShape();
                c.body = c.attachedRigidbody;
            }
            else
            {
                c.shape = WorldShape.Absent;
                c.body = null;
            }
        }
    }

    /// <summary>Insertion sort: the order barely changes between steps, so this is close to one pass, and stable.</summary>
    private void SortByLeftEdge()
    {
        var span = CollectionsMarshal.AsSpan(colliders);
        for (var i = 1; i < span.Length; i++)
        {
            var item = span[i];
            var key = item.shape.Min.X;
            var j = i - 1;
            while (j >= 0 && span[j].shape.Min.X > key)
            {
                span[j + 1] = span[j];
                j--;
            }
            span[j + 1] = item;
        }
    }

    private void FindPairs()
    {
        var span = CollectionsMarshal.AsSpan(colliders);
        for (var i = 0; i < span.Length; i++)
        {
            var a = span[i];
            if (!a.inStep)
                break; // the absent ones sort last
            for (var j = i + 1; j < span.Length; j++)
            {
                var b = span[j];
                if (b.shape.Min.X > a.shape.Max.X)
                    break;
                // A pair needs a body on one side and two different bodies (none on both sides counts as the same).
                if (!b.inStep || ReferenceEquals(a.body, b.body) || !a.shape.BoundsOverlap(b.shape))
                    continue;
                if (ShapeOverlap.Test(a.shape, b.shape))
                    pairs.Add(PairSet<Collider>.KeyOf(a.physicsId, b.physicsId), a, b, a.isTrigger || b.isTrigger);
            }
        }
    }

    private void RaiseExits()
    {
        var count = lastPairs.Count;
        for (var i = 0; i < count; i++)
        {
            var pair = lastPairs[i];
            if (pairs.Contains(pair.Key) || !lastPairs.Contains(pair.Key) || !pair.A.TakesPart || !pair.B.TakesPart)
                continue;
            var message = pair.IsTrigger ? PhysicsMessage.TriggerExit : PhysicsMessage.CollisionExit;
            SendBothWays(pair, message);
        }
    }

    private void RaiseEntersAndStays()
    {
        var count = pairs.Count;
        for (var i = 0; i < count; i++)
        {
            var pair = pairs[i];
            if (!pair.IsTrigger)
            {
                if (IsStillTouching(pair))
                    SendBothWays(pair, PhysicsMessage.CollisionStay);
                continue;
            }
            if (!lastPairs.Contains(pair.Key) && IsStillTouching(pair))
                SendBothWays(pair, PhysicsMessage.TriggerEnter);
            // Enter may have disabled or hidden either side; then the pair is gone and Stay is not raised.
            if (IsStillTouching(pair))
                SendBothWays(pair, PhysicsMessage.TriggerStay);
        }
    }

    private bool IsStillTouching(in ColliderPair<Collider> pair) =>
        pairs.Contains(pair.Key) && pair.A.TakesPart && pair.B.TakesPart;

    /// <summary>A trigger volume hears of what is in it before that thing hears of the volume.</summary>
    private static void SendBothWays(in ColliderPair<Collider> pair, PhysicsMessage message)
    {
        var (first, second) = pair.B.isTrigger && !pair.A.isTrigger ? (pair.B, pair.A) : (pair.A, pair.B);
        PhysicsMessages.Send(first, first.body, message, second);
        PhysicsMessages.Send(second, second.body, message, first);
    }

    private void Step2D()
    {
        (pairs2D, lastPairs2D) = (lastPairs2D, pairs2D);
        pairs2D.Clear();
        for (var i = 0; i < colliders2D.Count; i++)
        {
            var c = colliders2D[i];
            c.inStep = c.TakesPart;
            if (!c.inStep)
                continue;
            c.area = c.BuildArea((RectTransform)c.transform);
            c.body = c.attachedRigidbody;
        }
        FindPairs2D();
        var count = pairs2D.Count;
        for (var i = 0; i < count; i++)
        {
            var pair = pairs2D[i];
            if (lastPairs2D.Contains(pair.Key) || !pairs2D.Contains(pair.Key) || !pair.A.TakesPart || !pair.B.TakesPart)
                continue;
            PhysicsMessages.Send(pair.A, pair.A.body, PhysicsMessage.TriggerEnter2D, pair.B);
            PhysicsMessages.Send(pair.B, pair.B.body, PhysicsMessage.TriggerEnter2D, pair.A);
        }
    }

    /// <summary>A plain pass over every two: UI triggers come in handfuls.</summary>
    private void FindPairs2D()
    {
        for (var i = 0; i < colliders2D.Count; i++)
        {
            var a = colliders2D[i];
            if (!a.inStep)
                continue;
            for (var j = i + 1; j < colliders2D.Count; j++)
            {
                var b = colliders2D[j];
                if (!b.inStep || ReferenceEquals(a.body, b.body) || !(a.isTrigger || b.isTrigger))
                    continue;
                if (a.area.Overlaps(b.area))
                    pairs2D.Add(PairSet<Collider2D>.KeyOf(a.physicsId, b.physicsId), a, b, true);
            }
        }
    }
}
