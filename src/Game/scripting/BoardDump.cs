using System.Text.Json;
using Kestrovar.Game.Board;
using Kestrovar.Game.Combat;
using Kestrovar.Platform;
using Kestrovar.Platform.Scripting;

namespace Kestrovar.Game.Scripting;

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
        json.WriteString("coinLabel", board.Coin_Txt?.text);
        json.WriteString("levelLabel", Shown(board.Level_Txt));
        json.WriteString("levelTag", Shown(board.NameLevel_Txt));
        json.WriteStartArray("prices");
        foreach (var price in board.listCoinBuyPlayer)
            json.WriteStringValue(price.gameObject.activeSelf ? price.text : "video");
        json.WriteEndArray();
        json.WriteBoolean("isStartFight", board.isStartFight);
        json.WriteBoolean("isWinGame", board.isWinGame);
        json.WriteBoolean("isLoseGame", board.isLoseGame);
        if (Camera.main?.GetComponent<CameraControll>() is { } battleCamera)
            json.WriteNumber("cameraDistance", MathF.Round(battleCamera.distance, 3));
        json.WriteEndObject();
    }

    /// <summary>A duel hides the level labels: null then, rather than a text nobody sees.</summary>
    private static string? Shown(Text? label) => label is { gameObject.activeInHierarchy: true } ? label.text : null;

    /// <summary>
    /// Heroes first, then enemies, in the order they were placed. The fallen are listed too (they stay on the field in
    /// their death pose after leaving the board's lists), so a script can tell who died.
    /// </summary>
    private static void WriteUnits(Utf8JsonWriter json)
    {
        json.WriteStartArray();
        if (CreateGridPlayer.instance?.ParentListPlayer is { } field)
        {
            WriteSide(json, field, enemies: false);
            WriteSide(json, field, enemies: true);
        }
        json.WriteEndArray();
    }

    private static void WriteSide(Utf8JsonWriter json, Transform field, bool enemies)
    {
        for (var i = 0; i < field.childCount; i++)
        {
            var obj = field.GetChild(i).gameObject;
            if (obj.Exists() && obj.GetComponent<PlayerController>() is { } unit && obj.CompareTag("Enemy") == enemies)
                WriteUnit(json, obj, unit, enemies ? "enemy" : "hero");
        }
    }

    /// <summary>
    /// Where the unit's feet and the top of its head show in the 540 x 960 frame, as [x, y] (null off screen): a held
    /// hero as it is drawn, raised.
    /// </summary>
    private static void WriteScreenPoints(Utf8JsonWriter json, GameObject obj)
    {
        var feet = obj.transform.position;
        // Straight above the feet: a held hero's body stands on the cell it aims at, away from its picture.
        var head = obj.GetComponent<CapsuleCollider>() is { } body
            ? obj.transform.TransformPoint(new Vector3(0f, body.center.Y + body.height / 2f, 0f))
            : feet;
        var engine = Engine.Current;
        if (engine.DrawnInFront is { } held && obj.transform.IsChildOf(held))
        {
            feet.Y += engine.DrawnInFrontLift;
            head.Y += engine.DrawnInFrontLift;
        }
        WritePoint(json, "feet", CanvasPoints.OfWorld(feet));
        WritePoint(json, "head", CanvasPoints.OfWorld(head));
    }

    private static void WritePoint(Utf8JsonWriter json, string name, Vector2? point)
    {
        if (point is not { } p)
        {
            json.WriteNull(name);
            return;
        }
        json.WriteStartArray(name);
        json.WriteNumberValue(MathF.Round(p.X, 1));
        json.WriteNumberValue(MathF.Round(p.Y, 1));
        json.WriteEndArray();
    }

    private static void WriteUnit(Utf8JsonWriter json, GameObject obj, PlayerController unit, string side)
    {
        json.WriteStartObject();
        json.WriteString("name", obj.name);
        json.WriteString("tag", obj.tag);
        json.WriteString("side", side);
        json.WriteString("kind", unit.isBoss ? "boss" : unit.isBoxCoin ? "box" : unit.typePlayer.ToString());
        json.WriteNumber("level", unit.indexLevel);
        json.WriteNumber("column", unit.indexColumn);
        json.WriteNumber("row", unit.indexRow);
        json.WriteNumber("hp", unit.currentHp);
        json.WriteNumber("maxHp", unit.MaxHP);
        json.WriteBoolean("alive", !unit.isDie);
        json.WriteBoolean("barShown", unit.HP_Player is { activeInHierarchy: true } || unit.HP_Enemy is { activeInHierarchy: true });
        json.WriteBoolean("badgeShown", unit.LevelBadge is { activeInHierarchy: true });
        var at = obj.transform.position;
        json.WriteNumber("x", MathF.Round(at.X, 3));
        json.WriteNumber("z", MathF.Round(at.Z, 3));
        WriteScreenPoints(json, obj);
        json.WriteEndObject();
    }
}
