/*
 * Hands out one TextLayout per label, created on first request, and counts EndFrame calls to
 * decide when to sweep out destroyed labels.
 */
using Kestrovar.Platform;

namespace Kestrovar.Desktop.Rendering.Ui;

/// <summary>The layout of each label, kept across frames; layouts of destroyed labels are let go now and then.</summary>
public sealed class LabelCache
{
    private const int SweepEveryFrames = 600;

    private readonly Dictionary<Text, TextLayout> layouts = new();
    private readonly List<Text> gone = new();
    private int framesToSweep = SweepEveryFrames;

    public TextLayout For(Text text)
    {
        if (!layouts.TryGetValue(text, out var layout))
        {
            // A new layout holds no lines until its Update is called.
            layout = new TextLayout();
            layouts.Add(text, layout);
        }
        return layout;
    }

    public void EndFrame()
    {
        if (--framesToSweep > 0)
            return;
        framesToSweep = SweepEveryFrames;
        foreach (var text in layouts.Keys)
        {
            if (text.IsDestroyed)
                gone.Add(text);
        }
        // Removal waits until the walk over the keys is done, so the dictionary isn't changed
        // while being enumerated.
        foreach (var text in gone)
            layouts.Remove(text);
        gone.Clear();
    }
}
