using System.Text.Json;
using Kestrovar.Platform.Diagnostics;

namespace Kestrovar.Platform.Storage;

/// <summary>
/// How the player likes the game shown, heard and run, kept apart from the saved game in choices.json in the data
/// folder: the window, the battle speed, the volumes, the text size, how the sides are told apart, the frame rate, the
/// keys and the pause in the background. Without a folder the choices live for the run only. A file that cannot be read
/// gives the defaults; a value in it that does not fit its key is logged and left out; a file that cannot be written
/// costs a log line. Every change is kept at once and raises <see cref="Changed"/>.
/// </summary>
public sealed class PlayerChoices
{
    public const string FileName = "choices.json";
    public const int MaxVolume = 100;
    private const int MaxFileBytes = 16384;

    /// <summary>Percent of the screens' own text sizes.</summary>
    public static readonly int[] TextSizes = [100, 125, 150];

    /// <summary>Pictures a second at most; 0 for no cap.</summary>
    public static readonly int[] FrameCaps = [30, 60, 120, 0];

    private readonly string? path;
    private readonly ILog log;
    private bool held;
    private bool changedWhileHeld;

    private PlayerChoices(string? path, ILog log)
    {
        this.path = path;
        this.log = log;
    }

    /// <summary>Raised after any choice changes, once the file is written.</summary>
    public event Action? Changed;

    /// <summary>Counts the changes, so what shows a choice knows when to read it again.</summary>
    public int Version { get; private set; }

    public bool Fullscreen { get; private set; }

    /// <summary>1 or 2 game frames per real frame in battle.</summary>
    public int BattleSpeed { get; private set; } = 1;

    /// <summary>Percent of the whole mix.</summary>
    public int MasterVolume { get; private set; } = MaxVolume;

    /// <summary>Percent of every cue but the interface click.</summary>
    public int EffectsVolume { get; private set; } = MaxVolume;

    /// <summary>One of <see cref="TextSizes"/>.</summary>
    public int TextSize { get; private set; } = 100;

    public SidesLook Sides { get; private set; } = SidesLook.Colour;

    /// <summary>One of <see cref="FrameCaps"/>.</summary>
    public int FrameCap { get; private set; } = 60;

    public bool Vsync { get; private set; } = true;

    public bool PauseInBackground { get; private set; } = true;

    /// <summary>The player's keys; the engine's input reads its actions through this same table.</summary>
    public InputBindings Keys { get; } = new();

    public static PlayerChoices InMemory() => new(null, NullLog.Instance);

    public static PlayerChoices Load(string dataFolder, ILog log)
    {
        var choices = new PlayerChoices(Path.Combine(dataFolder, FileName), log);
        choices.Read();
        return choices;
    }

    public void SetFullscreen(bool fullscreen) => Change(() => Fullscreen = fullscreen);

    public void SetBattleSpeed(int speed) => Change(() => BattleSpeed = Math.Clamp(speed, 1, 2));

    /// <summary>Heard at once; while a slider is still dragged (<paramref name="keep"/> false) the file waits for the last value.</summary>
    public void SetMasterVolume(int volume, bool keep = true) => Change(() => MasterVolume = Math.Clamp(volume, 0, MaxVolume), keep);

    public void SetEffectsVolume(int volume, bool keep = true) => Change(() => EffectsVolume = Math.Clamp(volume, 0, MaxVolume), keep);

    /// <summary>Takes the nearest of <see cref="TextSizes"/>.</summary>
    public void SetTextSize(int percent) => Change(() => TextSize = TextSizes.MinBy(s => Math.Abs(s - percent)));

    public void SetSides(SidesLook sides) => Change(() => Sides = sides);

    /// <summary>A cap that is not one of <see cref="FrameCaps"/> is refused.</summary>
    public void SetFrameCap(int cap)
    {
        if (Array.IndexOf(FrameCaps, cap) >= 0)
            Change(() => FrameCap = cap);
    }

    public void SetVsync(bool vsync) => Change(() => Vsync = vsync);

    public void SetPauseInBackground(bool pause) => Change(() => PauseInBackground = pause);

    /// <summary>Binds the key to the action (swapping with an action that had it); false for Esc, which always quits.</summary>
    public bool BindKey(InputAction action, KeyCode key)
    {
        if (!InputBindings.CanBind(key))
            return false;
        Change(() => Keys.Bind(action, key));
        return true;
    }

    public void ResetKeys() => Change(Keys.ResetKeys);

    /// <summary>Keeps changes in memory until <see cref="ReleaseSaves"/>: a scripted run that fails leaves the file as it was.</summary>
    public void HoldSaves() => held = true;

    /// <summary>Writes what changed while held, then saves as usual.</summary>
    public void ReleaseSaves()
    {
        held = false;
        if (changedWhileHeld)
            Save();
    }

    private void Change(Action change, bool keep = true)
    {
        change();
        Version++;
        if (keep)
            Save();
        Changed?.Invoke();
    }

    private void Read()
    {
        if (path is null)
            return;
        var read = DataFile.Read(path, MaxFileBytes);
        if (read.Status == DataFileStatus.Missing)
            return;
        try
        {
            if (read.Status == DataFileStatus.Unreadable)
                throw new IOException(read.Problem);
            using var json = JsonDocument.Parse(read.Bytes);
            if (json.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("not a JSON object");
            ReadValues(new ChoiceReader(json.RootElement, log));
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            log.Log($"{FileName} could not be read ({e.Message}); the default choices are used");
        }
    }

    private void ReadValues(ChoiceReader file)
    {
        file.Boolean("fullscreen", v => Fullscreen = v);
        file.Integer("battleSpeed", [1, 2], v => BattleSpeed = v);
        file.Integer("masterVolume", 0, MaxVolume, v => MasterVolume = v);
        file.Integer("effectsVolume", 0, MaxVolume, v => EffectsVolume = v);
        file.Integer("textSize", TextSizes, v => TextSize = v);
        file.Word<SidesLook>("sides", v => Sides = v);
        file.Integer("frameCap", FrameCaps, v => FrameCap = v);
        file.Boolean("vsync", v => Vsync = v);
        file.Boolean("pauseInBackground", v => PauseInBackground = v);
        var boundByFile = new HashSet<KeyCode>();
        file.Entries("keys", (action, value) => ReadKey(action, value, boundByFile));
    }

    /// <summary>One entry of "keys": null when it binds, else what it should have been.</summary>
    private string? ReadKey(string actionName, JsonElement value, HashSet<KeyCode> boundByFile)
    {
        if (EnumWords.Parse<InputAction>(actionName) is not { } action)
            return "the key of a known action (" + string.Join(", ", InputBindings.Actions) + ")";
        if (value.ValueKind != JsonValueKind.String || KeyNames.Parse(value.GetString()!) is not { } key || !InputBindings.CanBind(key))
            return "the name of a key other than Escape";
        // A key the file already gave another action would silently take it back from that one.
        if (!boundByFile.Add(key))
            return "a key that no other action of the file has";
        Keys.Bind(action, key);
        return null;
    }

    private void Save()
    {
        changedWhileHeld = held;
        if (path is null || held)
            return;
        try
        {
            DataFile.Write(path, Serialise(), keepBackup: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Log($"could not save {FileName}: {e.Message}");
        }
    }

    private byte[] Serialise()
    {
        var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
            Write(writer);
        return buffer.ToArray();
    }

    /// <summary>The choices in force as one JSON object, as the file keeps them (the script dump writes them too).</summary>
    public void Write(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteBoolean("fullscreen", Fullscreen);
        writer.WriteNumber("battleSpeed", BattleSpeed);
        writer.WriteNumber("masterVolume", MasterVolume);
        writer.WriteNumber("effectsVolume", EffectsVolume);
        writer.WriteNumber("textSize", TextSize);
        writer.WriteString("sides", Sides.ToString().ToLowerInvariant());
        writer.WriteNumber("frameCap", FrameCap);
        writer.WriteBoolean("vsync", Vsync);
        writer.WriteBoolean("pauseInBackground", PauseInBackground);
        writer.WriteStartObject("keys");
        foreach (var action in InputBindings.Actions)
        {
            if (Keys.Keys(action) is [var key, ..])
                writer.WriteString(action.ToString(), KeyNames.Write(key));
        }
        writer.WriteEndObject();
        writer.WriteEndObject();
    }
}
