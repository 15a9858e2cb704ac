using System.Numerics;

namespace Kestrovar.Desktop.Rendering.Ui;

/// <summary>
/// Keeps the bars and labels over a knot of units readable: the units are taken from the nearest to the farthest, and
/// one with any part (its bar, badge or coin label) lying mostly under a part already kept is dropped whole, so each
/// bar shown is whole, the one in front wins, and no badge is left beside a bar that is not its own. Every part counts,
/// not just the first offered: a far unit's badge over a nearer bar drops that unit too, which a crowded opponent's side
/// in a duel needs as much as the heroes'.
/// </summary>
public sealed class CrowdedLabels
{
    /// <summary>Share of its own area under a nearer rectangle above which a rectangle is dropped.</summary>
    public const float HiddenShare = 0.45f;

    private Vector4[] boxes = new Vector4[16];
    private int[] boxGroup = new int[16];
    private int boxCount;
    private object?[] groups = new object?[16];
    private bool[] groupKept = new bool[16];
    private int groupCount;
    private Vector4[] kept = new Vector4[16];
    private int keptCount;

    public void Clear()
    {
        boxCount = 0;
        keptCount = 0;
        Array.Clear(groups, 0, groupCount);
        groupCount = 0;
    }

    /// <summary>
    /// Offers the next rectangle (min x, min y, max x, max y), nearest first, with the unit it belongs to (or null for
    /// one of its own); returns its slot for <see cref="IsKept"/> once <see cref="Decide"/> has run.
    /// </summary>
    public int Offer(Vector4 box, object? group = null)
    {
        var index = group is null ? -1 : Array.IndexOf(groups, group, 0, groupCount);
        if (index < 0)
        {
            Grow(ref groups, groupCount);
            Grow(ref groupKept, groupCount);
            groups[groupCount] = group;
            index = groupCount++;
        }
        Grow(ref boxes, boxCount);
        Grow(ref boxGroup, boxCount);
        boxes[boxCount] = box;
        boxGroup[boxCount] = index;
        return boxCount++;
    }

    /// <summary>Keeps or drops each unit, nearest first, by all of its parts.</summary>
    public void Decide()
    {
        for (var g = 0; g < groupCount; g++)
        {
            var keep = true;
            for (var b = 0; b < boxCount && keep; b++)
                keep = boxGroup[b] != g || !Covered(boxes[b]);
            groupKept[g] = keep;
            for (var b = 0; b < boxCount && keep; b++)
            {
                if (boxGroup[b] == g)
                {
                    Grow(ref kept, keptCount);
                    kept[keptCount++] = boxes[b];
                }
            }
        }
    }

    public bool IsKept(int slot) => groupKept[boxGroup[slot]];

    private bool Covered(Vector4 box)
    {
        var area = (box.Z - box.X) * (box.W - box.Y);
        for (var i = 0; i < keptCount; i++)
        {
            var other = kept[i];
            var w = MathF.Min(box.Z, other.Z) - MathF.Max(box.X, other.X);
            var h = MathF.Min(box.W, other.W) - MathF.Max(box.Y, other.Y);
            if (w > 0f && h > 0f && w * h > HiddenShare * area)
                return true;
        }
        return false;
    }

    private static void Grow<T>(ref T[] list, int count)
    {
        if (count == list.Length)
            Array.Resize(ref list, list.Length * 2);
    }
}
