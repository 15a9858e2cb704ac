using System.Globalization;

namespace Kestrovar.Platform.Scripting;

/// <summary>
/// Writes what the player does as a script that plays it back: first the run's seed and clock, then, frame by frame
/// and in order, every change of the input the host hands the engine, with the script's own commands that set input
/// without running a frame (<c>pointer X Y down|up</c>, <c>scroll DY 0</c>, <c>key-down</c>, <c>key-up</c>,
/// <c>key-tap [alt]</c>, <c>pad-down</c>, <c>pad-up</c>, <c>stick</c>), and the frames themselves as <c>frames N</c>. The host's input is what is written, before the
/// engine makes anything of it, so the replay's engine makes the same of it (a press void over a scene load, a
/// click held back by the window). Positions are in reference-canvas units, so a replay in a window of any size
/// presses the same places.
/// <para>
/// A script's first frame is its runner's, with no input, to build the first scene: the host starts this recorder
/// before that frame, gives the frame no input, and calls <see cref="RecordFrame"/> before every later frame.
/// </para>
/// </summary>
public sealed class ScriptRecorder : IDisposable
{
    /// <summary>The longest <c>frames N</c> line written (one minute); longer quiet stretches take several lines.</summary>
    public const int MaxFramesPerLine = 3600;

    /// <summary>A run that ends without a goodbye (killed, power lost) keeps all but its last few lines.</summary>
    private const int FlushEveryLines = 60;
    private static readonly KeyCode[] Keys = Enum.GetValues<KeyCode>();
    private static readonly string[] KeyNames = Enum.GetNames<KeyCode>();
    private static readonly PadButton[] PadButtons = Enum.GetValues<PadButton>();
    private static readonly string[] PadNames = Enum.GetNames<PadButton>().Select(n => n.ToLowerInvariant()).ToArray();
    private static readonly PadStick[] Sticks = Enum.GetValues<PadStick>();

    private readonly Engine engine;
    private readonly TextWriter output;
    private readonly bool[] keysHeld = new bool[Keys.Length];
    private readonly bool[] padHeld = new bool[PadButtons.Length];
    private readonly Vector2[] sticks = new Vector2[Sticks.Length];
    private Vector2 pointer;
    private bool pointerHeld;
    private int frames;
    private int linesSinceFlush;
    private bool finished;

    private ScriptRecorder(Engine engine, TextWriter output)
    {
        this.engine = engine;
        this.output = output;
    }

    /// <summary>
    /// Writes the set-up lines, first <paramref name="hostSetUp"/> when given (a set-up command of the host's own, such
    /// as the options its replay needs); call before the engine's first frame.
    /// </summary>
    public static ScriptRecorder Start(Engine engine, TextWriter output, int seed, DateTimeOffset clock, string? hostSetUp = null)
    {
        output.WriteLine("# What a player did, frame by frame. Play it with --script from a copy of the save it started on.");
        if (hostSetUp is not null)
            output.WriteLine(hostSetUp);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"seed {seed}"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"clock {clock:o}"));
        return new ScriptRecorder(engine, output);
    }

    /// <summary>Why the output could not be written (a full disk), after which nothing more is recorded; null while it can.</summary>
    public string? Failure { get; private set; }

    /// <summary>Notes the input the host has set for the coming frame, and the frame itself.</summary>
    public void RecordFrame()
    {
        if (finished)
            return;
        try
        {
            RecordInput();
        }
        catch (IOException e)
        {
            Fail(e);
        }
    }

    /// <summary>Writes the frames not yet written and closes the output; later frames are not recorded.</summary>
    public void Dispose()
    {
        if (finished)
            return;
        try
        {
            WriteFrames();
            finished = true;
            output.Dispose();
        }
        catch (IOException e)
        {
            Fail(e);
        }
    }

    private void RecordInput()
    {
        var input = engine.Input;
        var changed = WritePointer(input);
        changed |= WriteScroll(input);
        changed |= WriteKeys(input);
        changed |= WritePad(input);
        if (changed)
            linesSinceFlush++;
        frames++;
        if (frames == MaxFramesPerLine)
            WriteFrames();
        if (linesSinceFlush >= FlushEveryLines)
        {
            linesSinceFlush = 0;
            output.Flush();
        }
    }

    /// <summary>Ends the recording on a write the output refused: the game goes on without it.</summary>
    private void Fail(IOException e)
    {
        Failure ??= e.Message;
        finished = true;
        try
        {
            output.Dispose();
        }
        catch (IOException)
        {
            // Closing flushes what was refused, which is refused again: the failure is already kept.
        }
    }

    private bool WritePointer(InputState input)
    {
        if (input.PendingPosition == pointer && input.PendingHeld == pointerHeld)
            return false;
        WriteFrames();
        pointer = input.PendingPosition;
        pointerHeld = input.PendingHeld;
        var canvas = Letterbox.For(engine.ScreenWidth, engine.ScreenHeight).ToCanvas(pointer);
        output.Write("pointer");
        WriteNumber(canvas.X);
        WriteNumber(canvas.Y);
        output.WriteLine(pointerHeld ? " down" : " up");
        return true;
    }

    private bool WriteScroll(InputState input)
    {
        if (input.PendingScroll == 0f)
            return false;
        WriteFrames();
        output.Write("scroll");
        WriteNumber(input.PendingScroll);
        output.WriteLine(" 0");
        return true;
    }

    private bool WriteKeys(InputState input)
    {
        var changed = false;
        for (var i = 0; i < Keys.Length; i++)
        {
            if (Keys[i] == KeyCode.None)
                continue;
            var held = input.GetKey(Keys[i]);
            if (held != keysHeld[i])
            {
                WriteFrames();
                keysHeld[i] = held;
                WriteKey(held ? "key-down " : "key-up ", i);
                changed = true;
            }
            if (input.IsTapPending(Keys[i]))
            {
                WriteFrames();
                output.Write("key-tap ");
                output.WriteLine(input.IsTapPendingWithAlt(Keys[i]) ? KeyNames[i] + " alt" : KeyNames[i]);
                changed = true;
            }
        }
        return changed;
    }

    private bool WritePad(InputState input)
    {
        var changed = false;
        for (var i = 1; i < PadButtons.Length; i++)
        {
            var held = input.GetPadButton(PadButtons[i]);
            if (held != padHeld[i])
            {
                WriteFrames();
                padHeld[i] = held;
                output.Write(held ? "pad-down " : "pad-up ");
                output.WriteLine(PadNames[i]);
                changed = true;
            }
        }
        for (var i = 0; i < Sticks.Length; i++)
        {
            var at = input.GetStick(Sticks[i]);
            if (at == sticks[i])
                continue;
            WriteFrames();
            sticks[i] = at;
            output.Write(Sticks[i] == PadStick.Left ? "stick left" : "stick right");
            WriteNumber(at.X);
            WriteNumber(at.Y);
            output.WriteLine();
            changed = true;
        }
        return changed;
    }

    private void WriteKey(string command, int key)
    {
        output.Write(command);
        output.WriteLine(KeyNames[key]);
    }

    private void WriteFrames()
    {
        if (frames == 0)
            return;
        output.Write("frames");
        WriteNumber(frames);
        output.WriteLine();
        frames = 0;
        linesSinceFlush++;
    }

    /// <summary>The shortest text that reads back as the same number, after a space, without allocating.</summary>
    private void WriteNumber<T>(T value)
        where T : ISpanFormattable
    {
        Span<char> text = stackalloc char[32];
        value.TryFormat(text, out var length, default, CultureInfo.InvariantCulture);
        output.Write(' ');
        output.Write(text[..length]);
    }
}
