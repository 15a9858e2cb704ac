/*
 * Runs an iterator in slices, with nested iterators on a stack so that the innermost goes first.
 * On each Step, Ready tests the wait left by the last yield, MoveNext runs the code to the next
 * yield, and Wait records what that one asks for. IsFinished, set by Stop or by the routine's end,
 * is final.
 */
using System.Collections;

namespace Kestrovar.Platform;

/// <summary>A running routine owned by a behaviour; it ends with its owner.</summary>
public sealed class Coroutine : YieldInstruction
{
    private readonly Stack<IEnumerator> stack = new();
    private double resumeAtGameTime = double.NegativeInfinity;
    private double resumeAtRealTime = double.NegativeInfinity;
    private Func<bool>? condition;
    private Coroutine? awaited;
    private int lastStepFrame = -1;

    internal Coroutine(MonoBehaviour owner, IEnumerator routine)
    {
        Owner = owner;
        stack.Push(routine);
    }

    internal MonoBehaviour Owner { get; }

    public bool IsFinished { get; private set; }

    public void Stop() => IsFinished = true;

    /// <summary>Advances the routine if what it waits for has come; false once it has ended.</summary>
    internal bool Step(TimeState time)
    {
        if (IsFinished)
            return false;
        // The frame test keeps a routine that was started earlier in this frame from being stepped
        // again by RunAll.
        if (lastStepFrame == time.FrameCount || !Ready(time))
            return true;
        lastStepFrame = time.FrameCount;
        while (stack.Count > 0)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                continue;
            }
            // The body may have called Stop on its own routine during MoveNext; what it yielded is
            // then dropped.
            if (IsFinished)
                return false;
            // A nested iterator starts in the same frame, and when it ends the outer one goes on
            // without losing a frame.
            if (top.Current is IEnumerator nested)
            {
                stack.Push(nested);
                continue;
            }
            Wait(top.Current, time);
            return true;
        }
        IsFinished = true;
        return false;
    }

    private bool Ready(TimeState time)
    {
        if (time.Time < resumeAtGameTime || time.RealTime < resumeAtRealTime)
            return false;
        if (condition is not null && !condition())
            return false;
        // Stopping the awaited routine also counts as finishing it, so the waiter is released.
        if (awaited is not null && !awaited.IsFinished)
            return false;
        condition = null;
        awaited = null;
        return true;
    }

    private void Wait(object? instruction, TimeState time)
    {
        resumeAtGameTime = double.NegativeInfinity;
        resumeAtRealTime = double.NegativeInfinity;
        // Null or an unknown value sets no wait, so the routine goes on next frame.
        // WaitForSeconds(0.5) yielded at Time 10 resumes on the first step with Time at 10.5 or
        // later.
        switch (instruction)
        {
            case WaitForSeconds w:
                resumeAtGameTime = time.Time + w.Seconds;
                break;
            case WaitForSecondsRealtime w:
                resumeAtRealTime = time.RealTime + w.Seconds;
                break;
            case WaitUntil w:
                condition = w.Condition;
                break;
            case Coroutine c:
                awaited = c;
                break;
        }
    }
}
