using System.Text.Json;
using Kestrovar.Game.Screens;
using Kestrovar.Platform;
using Kestrovar.Platform.Scripting;

namespace Kestrovar.Game.Scripting;

/// <summary>
/// The dump's "focus": the focused button's object name or "cell C,R", its "rect" in the 540 x 960 frame and whether
/// its ring "shown"s (null without a focus); and "lastInput": "mouse", "keys" or "pad".
/// </summary>
public static class FocusDump
{
    public static void Add(ScriptExtensions script)
    {
        script.AddDumpSection("focus", (_, json) => WriteFocus(json));
        script.AddDumpSection("lastInput", (context, json) => json.WriteStringValue(LastInputName(context.Engine.Input.LastInput)));
    }

    private static void WriteFocus(Utf8JsonWriter json)
    {
        if (FocusControl.instance is not { Current.IsNone: false } focus || focus.Current.Bounds() is not var (min, size))
        {
            json.WriteNullValue();
            return;
        }
        json.WriteStartObject();
        json.WriteString("name", focus.Current.Name);
        ScriptDump.WriteRect(json, min, size);
        json.WriteBoolean("shown", focus.Shown);
        json.WriteEndObject();
    }

    private static string LastInputName(InputDevice device) => device switch
    {
        InputDevice.Keys => "keys",
        InputDevice.Pad => "pad",
        _ => "mouse",
    };
}
