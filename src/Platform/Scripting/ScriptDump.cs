using System.Text.Encodings.Web;
using System.Text.Json;
using Kestrovar.Platform.Storage;

namespace Kestrovar.Platform.Scripting;

/// <summary>
/// The JSON snapshot a script's <c>dump</c> writes:
/// <list type="bullet">
/// <item>"scene": the active scene's name;</item>
/// <item>"prefs": every saved key, a JSON number for an integer key and a JSON string for a text key;</item>
/// <item>"panels": the names of the shown panels: active objects on a screen canvas whose name ends with "Panel"
/// (so "WinGamePanel" and "Setting_Panel" alike);</item>
/// <item>"buttons": every active, enabled button: name, interactable, the texts of its active labels, and "rect", the
/// rectangle it covers in the 540 x 960 frame as [x, y, width, height] (null on a world canvas);</item>
/// <item>"labels": label name to text for the active labels on screen canvases; a name that several labels share
/// is replaced by each one's path from its root ("Canvas/MainPanel/Fight_Btn/Text"), so no key repeats;</item>
/// </list>
/// then one entry per section the game added to <see cref="ScriptExtensions"/>.
/// </summary>
public static class ScriptDump
{
    internal static readonly HashSet<string> BuiltInSections = ["scene", "prefs", "panels", "buttons", "labels"];

    // The dump is read by people and tools, never embedded in a page: keep the game's own letters unescaped.
    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    internal static void Write(ScriptContext context, string path)
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, WriterOptions))
        {
            json.WriteStartObject();
            json.WriteString("scene", context.Engine.ActiveSceneName);
            WritePrefs(json, context.Engine.Prefs);
            var ui = UiSnapshot.Take(context.Engine);
            WritePanels(json, ui);
            WriteButtons(json, ui);
            WriteLabels(json, ui);
            foreach (var (name, write) in ScriptExtensions.Of(context.Engine).DumpSections)
            {
                json.WritePropertyName(name);
                write(context, json);
            }
            json.WriteEndObject();
        }
        File.WriteAllBytes(path, stream.ToArray());
    }

    private static void WritePrefs(Utf8JsonWriter json, IPreferenceStore prefs)
    {
        json.WriteStartObject("prefs");
        foreach (var entry in prefs.Snapshot())
        {
            if (entry.Value.Kind == PreferenceKind.Int)
                json.WriteNumber(entry.Key, entry.Value.IntValue);
            else
                json.WriteString(entry.Key, entry.Value.Text);
        }
        json.WriteEndObject();
    }

    private static void WritePanels(Utf8JsonWriter json, UiSnapshot ui)
    {
        json.WriteStartArray("panels");
        foreach (var panel in ui.Panels)
            json.WriteStringValue(panel.name);
        json.WriteEndArray();
    }

    private static void WriteButtons(Utf8JsonWriter json, UiSnapshot ui)
    {
        json.WriteStartArray("buttons");
        var labels = new List<Text>();
        foreach (var button in ui.Buttons)
        {
            json.WriteStartObject();
            json.WriteString("name", button.name);
            json.WriteBoolean("interactable", button.interactable);
            WriteRect(json, button);
            json.WriteStartArray("labels");
            labels.Clear();
            button.gameObject.GetComponentsInChildren(labels);
            foreach (var label in labels)
            {
                if (label.enabled)
                    json.WriteStringValue(label.text);
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }

    /// <summary>The axis-aligned bounds of the button's rectangle on its screen canvas, turned and scaled as drawn.</summary>
    private static void WriteRect(Utf8JsonWriter json, Button button)
    {
        if (button.transform is not RectTransform rect || !SceneWalk.IsOnScreenCanvas(button.gameObject))
        {
            json.WriteNull("rect");
            return;
        }
        var (min, size) = rect.CanvasBounds;
        WriteRect(json, min, size);
    }

    /// <summary>A rectangle of the 540 x 960 frame as "rect": [x, y, width, height], to a tenth of a unit.</summary>
    public static void WriteRect(Utf8JsonWriter json, Vector2 min, Vector2 size)
    {
        json.WriteStartArray("rect");
        json.WriteNumberValue(MathF.Round(min.X, 1));
        json.WriteNumberValue(MathF.Round(min.Y, 1));
        json.WriteNumberValue(MathF.Round(size.X, 1));
        json.WriteNumberValue(MathF.Round(size.Y, 1));
        json.WriteEndArray();
    }

    private static void WriteLabels(Utf8JsonWriter json, UiSnapshot ui)
    {
        var nameCounts = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var label in ui.Labels)
            nameCounts[label.name] = nameCounts.GetValueOrDefault(label.name) + 1;
        var used = new HashSet<string>(StringComparer.Ordinal);
        json.WriteStartObject("labels");
        foreach (var label in ui.Labels)
        {
            var key = nameCounts[label.name] == 1 ? label.name : PathOf(label.transform);
            // Siblings may share a name as well: number the later ones.
            for (var n = 2; !used.Add(key); n++)
                key = $"{PathOf(label.transform)}#{n}";
            json.WriteString(key, label.text);
        }
        json.WriteEndObject();
    }

    private static string PathOf(Transform node) =>
        node.parent is null ? node.gameObject.name : $"{PathOf(node.parent)}/{node.gameObject.name}";
}
