namespace Kestrovar.Desktop.Hosting;

/// <summary>
/// Clicks that began and ended between two reads of the mouse, played to the game one after another as one frame
/// with the button down and one with it up, before the button's polled state is given again.
/// </summary>
public sealed class QuickClicks
{
    private int pending;
    private bool clickDown;
    private bool fedDown;

    /// <summary>
    /// <paramref name="presses"/> the window saw since the last read, with the button <paramref name="heldNow"/>:
    /// all but a press still held are over.
    /// </summary>
    public void Add(int presses, bool heldNow) => pending += Math.Max(0, presses - (heldNow ? 1 : 0));

    public void Drop()
    {
        pending = 0;
        clickDown = false;
    }

    /// <summary>Whether the next frame sees the button down, given its polled state.</summary>
    public bool Next(bool held)
    {
        if (pending == 0)
            return fedDown = held;
        if (fedDown)
        {
            // The press before (a click's or one held before the clicks) is let go first.
            if (clickDown)
                pending--;
            clickDown = false;
            return fedDown = false;
        }
        clickDown = true;
        return fedDown = true;
    }
}
