/*
 * Gives scene tests the bounds of a UI object by mapping its rectangle's four corners through its
 * canvas matrix, and lets them compare such boxes and points.
 */
using Kestrovar.Platform;

namespace Kestrovar.Game.Tests.Scenes;

/// <summary>The axis-aligned box a UI object covers on its screen canvas, turned and scaled as drawn, in 540 x 960 canvas units.</summary>
internal readonly record struct CanvasBox(Vector2 Min, Vector2 Max)
{
    public static CanvasBox Of(GameObject obj)
    {
        var rect = obj.rectTransform;
        // Starts inside out, so the first corner replaces both limits.
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 4; corner++)
        {
            // The corner's two bits pick the sides: 0 to 3 give (0,0), (1,0), (0,1), (1,1).
            var at = Vector2.Transform(rect.LocalMin + rect.rectSize * new Vector2(corner & 1, corner >> 1), rect.CanvasMatrix);
            (min, max) = (Vector2.Min(min, at), Vector2.Max(max, at));
        }
        return new CanvasBox(min, max);
    }

    public Vector2 Size => Max - Min;

    /// <summary>
    /// Y grows downwards, so the lower edge has the larger value.
    /// </summary>
    public float Bottom => Max.Y;

    public CanvasBox Inset(float by) => new(Min + new Vector2(by), Max - new Vector2(by));

    public bool Holds(CanvasBox inner, float slack = 0.01f) =>
        inner.Min.X >= Min.X - slack && inner.Min.Y >= Min.Y - slack && inner.Max.X <= Max.X + slack && inner.Max.Y <= Max.Y + slack;

    public bool Contains(Vector2 p) => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y;

    public override string ToString() => $"({Min.X:0},{Min.Y:0})-({Max.X:0},{Max.Y:0})";
}
