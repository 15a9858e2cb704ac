using System.Globalization;

namespace Kestrovar.Platform.Scripting;

/// <summary>
/// Writes what the player does as a script that plays it back: first the run's seed and clock, then, frame by frame
/// and in order, every change of the input the engine took, with the script's own commands (<c>press</c>, <c>move</c>,
/// <c>release</c>, <c>scroll</c>, <c>key-down</c>, <c>key-up</c>), and the frames between as <c>frames N</c>.
/// Positions are written in reference-canvas units, so the replay presses the same places in a window of any size.
/// <para>
/// A script's first frame is its runner's, with no input, to build the first scene: the host starts this recorder
/// before that frame and gives the frame no input (see <see cref="Start"/>).
/// </para>
/// </summary>
public sealed class ScriptRecorder : IDisposable
{
    /// <summary>The longest <c>frames N</c> line written (one minute); longer quiet stretches take several lines.</summary>
    public const int MaxFramesPerLine = 3600;

    private const int FlushEveryFrames = 60;
    private static readonly KeyCode[] Keys = Enum.GetValues<KeyCode>();
    private static readonly string[] KeyNames = Enum.GetNames<KeyCode>();

    private readonly Engine engine;
    private readonly TextWriter output;
    private readonly bool[] keysHeld = new bool[Keys.Length];
    private Vector2 pointer;
    private bool pointerHeld;
    private int quietFrames;
    private int sinceFlush;
    private bool firstFrameSeen;
    private bool finished;

    private ScriptRecorder(Engine engine, TextWriter output)
    {
        this.engine = engine;
        this.output = output;
    }

    /// <summary>
    /// Writes the set-up lines and records every frame from now on; call before the engine's first frame, whose
    /// input must be left as it starts (pointer at 0, 0, nothing held).
    /// </summary>
    public static ScriptRecorder Start(Engine engine, TextWriter output, int seed, DateTimeOffset clock)
    {
        var recorder = new ScriptRecorder(engine, output);
        output.WriteLine("# What a player did, frame by frame. Play it with --script from a copy of the save it started on.");
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"seed {seed}"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"clock {clock:o}"));
        engine.AddEndFrameHook(recorder.RecordFrame);
        return recorder;
    }

    /// <summary>Writes the frames not yet written and closes the output; later frames are not recorded.</summary>
    public void Dispose()
    {
        if (finished)
            return;
        finished = true;
        WriteQuietFrames();
        output.Dispose();
    }

    private void RecordFrame()
    {
        if (finished)
            return;
        if (!firstFrameSeen)
        {
            firstFrameSeen = true;
            return;
        }
        var input = engine.Input;
        var keysChanged = KeysChanged(input);
        var pointerCommand = PointerCommand(input);
        var scroll = input.Scroll;
        if (!keysChanged && pointerCommand is null && scroll == 0f)
        {
            quietFrames++;
            if (quietFrames == MaxFramesPerLine)
                WriteQuietFrames();
            return;
        }
        WriteQuietFrames();
        WriteKeys(input);
        if (scroll != 0f)
        {
            // A pointer line runs this frame itself, so the wheel's line then runs none and rides along with it.
            output.Write("scroll");
            WriteNumber(scroll);
            output.WriteLine(pointerCommand is null ? "" : " 0");
        }
        if (pointerCommand is not null)
            WritePointer(pointerCommand, input.PointerPosition);
        else if (scroll == 0f)
            quietFrames = 1; // the key lines run no frame: the next frames line runs this one
        pointer = input.PointerPosition;
        pointerHeld = input.PointerHeld;
        if (++sinceFlush >= FlushEveryFrames)
        {
            sinceFlush = 0;
            output.Flush();
        }
    }

    private bool KeysChanged(InputState input)
    {
        for (var i = 0; i < Keys.Length; i++)
        {
            if (Keys[i] != KeyCode.None && input.GetKey(Keys[i]) != keysHeld[i])
                return true;
        }
        return false;
    }

    private string? PointerCommand(InputState input)
    {
        if (input.PointerHeld && !pointerHeld)
            return "press";
        if (!input.PointerHeld && pointerHeld)
            return "release";
        return input.PointerPosition != pointer ? "move" : null;
    }

    private void WriteKeys(InputState input)
    {
        for (var i = 0; i < Keys.Length; i++)
        {
            var held = Keys[i] != KeyCode.None && input.GetKey(Keys[i]);
            if (held == keysHeld[i])
                continue;
            keysHeld[i] = held;
            output.Write(held ? "key-down " : "key-up ");
            output.WriteLine(KeyNames[i]);
        }
    }

    /// <summary>A release where the pointer already was needs no point.</summary>
    private void WritePointer(string command, Vector2 position)
    {
        output.Write(command);
        if (command != "release" || position != pointer)
        {
            var canvas = Letterbox.For(engine.ScreenWidth, engine.ScreenHeight).ToCanvas(position);
            WriteNumber(canvas.X);
            WriteNumber(canvas.Y);
        }
        output.WriteLine();
    }

    private void WriteQuietFrames()
    {
        if (quietFrames == 0)
            return;
        output.Write("frames ");
        output.WriteLine(quietFrames);
        quietFrames = 0;
    }

    /// <summary>The shortest text that reads back as the same number, without allocating.</summary>
    private void WriteNumber(float value)
    {
        Span<char> text = stackalloc char[32];
        value.TryFormat(text, out var length, default, CultureInfo.InvariantCulture);
        output.Write(' ');
        output.Write(text[..length]);
    }
}
