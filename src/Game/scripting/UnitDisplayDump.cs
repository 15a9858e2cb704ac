using System.Text.Json;
using Kestrovar.Game.Board;
using Kestrovar.Game.Screens;
using Kestrovar.Game.Shared;
using Kestrovar.Platform;
using Kestrovar.Platform.Scripting;

namespace Kestrovar.Game.Scripting;

/// <summary>
/// Dump section "unitDisplays": the unlock panel when it is up, then every unlocked card of the open collection, each
/// with its kind, level and the number of stars it shows, so a script can check the stars without a picture.
/// </summary>
public static class UnitDisplayDump
{
    public static void Add(ScriptExtensions script) => script.AddDumpSection("unitDisplays", (_, json) => Write(json));

    private static void Write(Utf8JsonWriter json)
    {
        json.WriteStartArray();
        if (DragPlayer.instance?.UnlockedPlayerPanel is { activeInHierarchy: true } panel && panel.GetComponent<UnlockedPlayerControl>() is { } shown)
            WriteDisplay(json, "unlockPanel", shown);
        if (CreateGridPlayer.instance?.MyCardPanel is { activeInHierarchy: true } cards
            && cards.GetComponent<ListCardControl>()?.ParentItemCard is { } list)
        {
            for (var i = 0; i < list.childCount; i++)
            {
                var card = list.GetChild(i).gameObject.GetComponent<ItemCardControl>();
                if (card is { UnlockedPanel: { activeSelf: true } face } && card.gameObject.Exists() && face.GetComponent<UnlockedPlayerControl>() is { } display)
                    WriteDisplay(json, "card", display);
            }
        }
        json.WriteEndArray();
    }

    private static void WriteDisplay(Utf8JsonWriter json, string where, UnlockedPlayerControl display)
    {
        json.WriteStartObject();
        json.WriteString("display", where);
        json.WriteString("kind", display.typePlayer.ToString());
        json.WriteNumber("level", display.indexLevel);
        var stars = 0;
        foreach (var star in display.listStars)
        {
            if (star.activeSelf)
                stars++;
        }
        json.WriteNumber("stars", stars);
        json.WriteEndObject();
    }
}
