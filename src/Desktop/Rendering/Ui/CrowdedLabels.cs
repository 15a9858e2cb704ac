using System.Numerics;

namespace Kestrovar.Desktop.Rendering.Ui;

/// <summary>
/// Keeps the bars and labels over a knot of units readable: walked from the nearest to the farthest, a rectangle that
/// lies mostly under one already kept is dropped, so each bar shown is whole and the one in front wins.
/// </summary>
public sealed class CrowdedLabels
{
    /// <summary>Share of its own area under a nearer rectangle above which a rectangle is dropped.</summary>
    public const float HiddenShare = 0.45f;

    private Vector4[] kept = new Vector4[16];
    private int keptCount;

    public void Clear() => keptCount = 0;

    /// <summary>Offers the next rectangle (min x, min y, max x, max y), nearest first; true when it is to be drawn.</summary>
    public bool Keep(Vector4 box)
    {
        var area = (box.Z - box.X) * (box.W - box.Y);
        for (var i = 0; i < keptCount; i++)
        {
            var other = kept[i];
            var w = MathF.Min(box.Z, other.Z) - MathF.Max(box.X, other.X);
            var h = MathF.Min(box.W, other.W) - MathF.Max(box.Y, other.Y);
            if (w > 0f && h > 0f && w * h > HiddenShare * area)
                return false;
        }
        if (keptCount == kept.Length)
            Array.Resize(ref kept, kept.Length * 2);
        kept[keptCount++] = box;
        return true;
    }
}
