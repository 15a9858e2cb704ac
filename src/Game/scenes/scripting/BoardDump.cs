/*
 * Registers two sections, "board" and "units", in a script's JSON dump. The callbacks look up
 * CreateGridPlayer.instance when they run, not when Add is called, so a dump shows the board that
 * exists at that moment. Each callback writes one complete JSON value even without a board: null
 * for the first, an empty array for the second.
 */
using System.Text.Json;
using Kestrovar.Platform;
using Kestrovar.Platform.Scripting;

namespace Kestrovar.Game;

/// <summary>What a script's dump tells of the level: the board's labels and state, and every unit on the field.</summary>
public static class BoardDump
{
    public static void Add(ScriptExtensions script)
    {
        script.AddDumpSection("board", (_, json) => WriteBoard(json));
        script.AddDumpSection("units", (_, json) => WriteUnits(json));
    }

    private static void WriteBoard(Utf8JsonWriter json)
    {
        if (CreateGridPlayer.instance is not { } board)
        {
            json.WriteNullValue();
            return;
        }
        json.WriteStartObject();
        json.WriteNumber("coins", board.coinGame);
        // A missing label gives a null string, which the writer stores as JSON null, so the key is
        // present either way.
        json.WriteString("coinLabel", board.Coin_Txt?.text);
        json.WriteString("levelLabel", board.Level_Txt?.text);
        json.WriteString("levelTag", board.NameLevel_Txt?.text);
        json.WriteStartArray("prices");
        // Entries keep the list's order. A price whose label object is switched off is reported as
        // "video" instead of its text.
        foreach (var price in board.listCoinBuyPlayer)
            json.WriteStringValue(price.gameObject.activeSelf ? price.text : "video");
        json.WriteEndArray();
        json.WriteBoolean("isStartFight", board.isStartFight);
        json.WriteBoolean("isWinGame", board.isWinGame);
        json.WriteBoolean("isLoseGame", board.isLoseGame);
        json.WriteEndObject();
    }

    /// <summary>Heroes first, then enemies, each in the order of its board list.</summary>
    private static void WriteUnits(Utf8JsonWriter json)
    {
        json.WriteStartArray();
        if (CreateGridPlayer.instance is { } board)
        {
            foreach (var unit in board.listAllPlayer)
                WriteUnit(json, unit, "hero");
            foreach (var unit in board.listAllEnemy)
                WriteUnit(json, unit, "enemy");
        }
        json.WriteEndArray();
    }

    private static void WriteUnit(Utf8JsonWriter json, GameObject obj, string side)
    {
        // Destroyed objects and those without a PlayerController are left out, so the array can be
        // shorter than the two board lists together.
        if (!obj.Exists() || obj.GetComponent<PlayerController>() is not { } unit)
            return;
        json.WriteStartObject();
        json.WriteString("name", obj.name);
        json.WriteString("side", side);
        // Boss is tested before box, and both before the unit type, so a boss never shows its
        // typePlayer here.
        json.WriteString("kind", unit.isBoss ? "boss" : unit.isBoxCoin ? "box" : unit.typePlayer.ToString());
        json.WriteNumber("level", unit.indexLevel);
        json.WriteNumber("column", unit.indexColumn);
        json.WriteNumber("row", unit.indexRow);
        json.WriteNumber("hp", unit.currentHp);
        json.WriteNumber("maxHp", unit.MaxHP);
        var at = obj.transform.position;
        // Three decimals keep float noise out of the dump: 1.23456 becomes 1.235.
        json.WriteNumber("x", MathF.Round(at.X, 3));
        json.WriteNumber("z", MathF.Round(at.Z, 3));
        json.WriteEndObject();
    }
}
