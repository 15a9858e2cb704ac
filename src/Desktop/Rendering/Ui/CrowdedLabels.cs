using System.Numerics;

namespace Kestrovar.Desktop.Rendering.Ui;

/// <summary>
/// Keeps the bars and labels over a knot of units readable: walked from the nearest to the farthest, a rectangle that
/// lies mostly under one already kept is dropped, so each bar shown is whole and the one in front wins. The parts of
/// one unit (its bar, badge and coin label) share a group and go or stay together, so no badge is left beside a bar
/// that is not its own.
/// </summary>
public sealed class CrowdedLabels
{
    /// <summary>Share of its own area under a nearer rectangle above which a rectangle is dropped.</summary>
    public const float HiddenShare = 0.45f;

    private Vector4[] kept = new Vector4[16];
    private int keptCount;
    private object?[] groups = new object?[16];
    private bool[] groupKept = new bool[16];
    private int groupCount;

    public void Clear()
    {
        keptCount = 0;
        Array.Clear(groups, 0, groupCount);
        groupCount = 0;
    }

    /// <summary>
    /// Offers the next rectangle (min x, min y, max x, max y), nearest first, with the unit it belongs to (or null);
    /// true when it is to be drawn. The first part of a group decides for the rest.
    /// </summary>
    public bool Keep(Vector4 box, object? group = null)
    {
        var index = group is null ? -1 : Array.IndexOf(groups, group, 0, groupCount);
        var keep = index >= 0 ? groupKept[index] : !Covered(box);
        if (keep)
            Add(ref kept, ref keptCount, box);
        if (group is not null && index < 0)
        {
            if (groupCount == groups.Length)
            {
                Array.Resize(ref groups, groups.Length * 2);
                Array.Resize(ref groupKept, groupKept.Length * 2);
            }
            groups[groupCount] = group;
            groupKept[groupCount++] = keep;
        }
        return keep;
    }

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

    private static void Add(ref Vector4[] list, ref int count, Vector4 box)
    {
        if (count == list.Length)
            Array.Resize(ref list, list.Length * 2);
        list[count++] = box;
    }
}
