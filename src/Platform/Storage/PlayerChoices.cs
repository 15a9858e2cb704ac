using System.Text.Json;
using Kestrovar.Platform.Diagnostics;

namespace Kestrovar.Platform.Storage;

/// <summary>
/// How the player likes the game shown and run, kept apart from the saved game in choices.json in the data folder:
/// the fullscreen window and the battle speed. Without a folder the choices live for the run only. A file that
/// cannot be read gives the defaults; one that cannot be written costs a log line.
/// </summary>
public sealed class PlayerChoices
{
    public const string FileName = "choices.json";
    private const int MaxFileBytes = 4096;

    private readonly string? path;
    private readonly ILog log;
    private bool held;
    private bool changedWhileHeld;

    private PlayerChoices(string? path, ILog log)
    {
        this.path = path;
        this.log = log;
    }

    public bool Fullscreen { get; private set; }

    /// <summary>1 or 2 game frames per real frame in battle.</summary>
    public int BattleSpeed { get; private set; } = 1;

    public static PlayerChoices InMemory() => new(null, NullLog.Instance);

    public static PlayerChoices Load(string dataFolder, ILog log)
    {
        var choices = new PlayerChoices(Path.Combine(dataFolder, FileName), log);
        choices.Read();
        return choices;
    }

    public void SetFullscreen(bool fullscreen)
    {
        Fullscreen = fullscreen;
        Save();
    }

    public void SetBattleSpeed(int speed)
    {
        BattleSpeed = Math.Clamp(speed, 1, 2);
        Save();
    }

    /// <summary>Keeps changes in memory until <see cref="ReleaseSaves"/>: a scripted run that fails leaves the file as it was.</summary>
    public void HoldSaves() => held = true;

    /// <summary>Writes what changed while held, then saves as usual.</summary>
    public void ReleaseSaves()
    {
        held = false;
        if (changedWhileHeld)
            Save();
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
            var root = json.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw new JsonException("not a JSON object");
            if (root.TryGetProperty("fullscreen", out var fullscreen) && fullscreen.ValueKind is JsonValueKind.True or JsonValueKind.False)
                Fullscreen = fullscreen.GetBoolean();
            if (root.TryGetProperty("battleSpeed", out var speed) && speed.ValueKind == JsonValueKind.Number && speed.TryGetInt32(out var value)
                && value is 1 or 2)
                BattleSpeed = value;
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            log.Log($"{FileName} could not be read ({e.Message}); the default choices are used");
        }
    }

    private void Save()
    {
        changedWhileHeld = held;
        if (path is null || held)
            return;
        var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteBoolean("fullscreen", Fullscreen);
            writer.WriteNumber("battleSpeed", BattleSpeed);
            writer.WriteEndObject();
        }
        try
        {
            DataFile.Write(path, buffer.GetBuffer().AsSpan(0, (int)buffer.Length), keepBackup: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Log($"could not save {FileName}: {e.Message}");
        }
    }
}
