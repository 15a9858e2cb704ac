namespace Kestrovar.Platform;

/// <summary>
/// A UI rectangle laid out inside its parent's rectangle. Canvas units, y down: anchors (0,0) are the parent's top
/// left and (1,1) its bottom right; <c>anchoredPosition</c> moves the pivot from its anchor point; the size is the
/// anchors' span plus <c>sizeDelta</c>. A positive z rotation turns counter-clockwise on screen.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 anchorMinValue = new(0.5f, 0.5f);
    private Vector2 anchorMaxValue = new(0.5f, 0.5f);
    private Vector2 pivotValue = new(0.5f, 0.5f);
    private Vector2 anchoredPositionValue;
    private Vector2 sizeDeltaValue = new(100f, 100f);
    private long cachedVersion = -1;
    private Matrix3x2 canvasMatrix;
    private Vector2 size;
    private Vector2 effectivePivot;

    /// <summary>Bumped by every change to any rectangle or transform that a layout depends on.</summary>
    [ThreadStatic]
    internal static long LayoutVersion;

    public Vector2 anchorMin
    {
        get => anchorMinValue;
        set => Set(ref anchorMinValue, value);
    }

    public Vector2 anchorMax
    {
        get => anchorMaxValue;
        set => Set(ref anchorMaxValue, value);
    }

    public Vector2 pivot
    {
        get => pivotValue;
        set => Set(ref pivotValue, value);
    }

    public Vector2 anchoredPosition
    {
        get => anchoredPositionValue;
        set => Set(ref anchoredPositionValue, value);
    }

    public Vector2 sizeDelta
    {
        get => sizeDeltaValue;
        set => Set(ref sizeDeltaValue, value);
    }

    /// <summary>Width and height in canvas units.</summary>
    public Vector2 rectSize
    {
        get
        {
            Refresh();
            return size;
        }
    }

    /// <summary>Local (pivot at the origin) to canvas units, including every parent's move, turn and scale.</summary>
    public Matrix3x2 CanvasMatrix
    {
        get
        {
            Refresh();
            return canvasMatrix;
        }
    }

    /// <summary>Top-left corner of the rectangle in its own local space (the pivot is the origin).</summary>
    public Vector2 LocalMin
    {
        get
        {
            Refresh();
            return -effectivePivot * size;
        }
    }

    /// <summary>Fills the parent: anchors at its corners and no extra size.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
    }

    /// <summary>The axis-aligned bounds of the rectangle in canvas units, turned and scaled as drawn: the top-left corner and the size.</summary>
    public (Vector2 Min, Vector2 Size) CanvasBounds
    {
        get
        {
            var matrix = CanvasMatrix;
            var min = new Vector2(float.PositiveInfinity);
            var max = new Vector2(float.NegativeInfinity);
            for (var corner = 0; corner < 4; corner++)
            {
                var at = Vector2.Transform(LocalMin + rectSize * new Vector2(corner & 1, corner >> 1), matrix);
                min = Vector2.Min(min, at);
                max = Vector2.Max(max, at);
            }
            return (min, max - min);
        }
    }

    /// <summary>The centre of the rectangle in canvas units.</summary>
    public Vector2 CanvasCenter => Vector2.Transform(LocalMin + rectSize / 2f, CanvasMatrix);

    /// <summary>True when a canvas point lies inside this (possibly turned or scaled) rectangle.</summary>
    public bool Contains(Vector2 canvasPoint)
    {
        if (!Matrix3x2.Invert(CanvasMatrix, out var inverse))
            return false;
        var local = Vector2.Transform(canvasPoint, inverse);
        var min = LocalMin;
        var max = min + rectSize;
        return local.X >= min.X && local.X <= max.X && local.Y >= min.Y && local.Y <= max.Y;
    }

    protected override void OnChanged() => LayoutVersion++;

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        LayoutVersion++;
    }

    private void Refresh()
    {
        if (cachedVersion == LayoutVersion)
            return;
        var canvas = GetComponent<Canvas>();
        if (canvas is not null || parent is not RectTransform parentRect)
        {
            // A screen canvas spans the reference frame from its top left; a world canvas or a lone rectangle
            // keeps its own size with its pivot at its transform.
            var isScreen = canvas is { worldSpace: false };
            size = isScreen ? new Vector2(Letterbox.ReferenceWidth, Letterbox.ReferenceHeight) : sizeDeltaValue;
            effectivePivot = isScreen ? Vector2.Zero : pivotValue;
            canvasMatrix = Matrix3x2.Identity;
        }
        else
        {
            var parentSize = parentRect.rectSize;
            var parentMin = parentRect.LocalMin;
            var anchorMinPoint = parentMin + anchorMinValue * parentSize;
            var anchorMaxPoint = parentMin + anchorMaxValue * parentSize;
            size = anchorMaxPoint - anchorMinPoint + sizeDeltaValue;
            effectivePivot = pivotValue;
            var pivotPoint = Vector2.Lerp(anchorMinPoint, anchorMaxPoint, pivotValue) + anchoredPositionValue;
            var scale = localScale;
            var turn = -localEulerAngles.Z * Mathf.Deg2Rad;
            canvasMatrix = Matrix3x2.CreateScale(scale.X, scale.Y) * Matrix3x2.CreateRotation(turn)
                * Matrix3x2.CreateTranslation(pivotPoint) * parentRect.CanvasMatrix;
        }
        cachedVersion = LayoutVersion;
    }
}
