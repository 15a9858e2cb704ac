using System.Text.Json;
using Kestrovar.Game.Board;
using Kestrovar.Game.Combat;
using Kestrovar.Game.Services;
using Kestrovar.Platform;
using Kestrovar.Platform.Scripting;
using Kestrovar.Platform.Services.Ads;
using Kestrovar.Platform.Storage;

namespace Kestrovar.Game.Scripting;

/// <summary>
/// The game's script commands and dump sections, registered as the game boots. Add new ones here:
/// <list type="bullet">
/// <item><c>drag-cell C1 R1 C2 R2 [SECONDS]</c>: carries whatever stands on cell (C1,R1) to cell (C2,R2) by pointer;</item>
/// <item>"board", "units": the board's labels and state, and every unit on the field (<see cref="BoardDump"/>);</item>
/// <item>"held": the hero in the hand, or null;</item>
/// <item>"cells": each cell's list of units counted on it, and its outline;</item>
/// <item>"video": whether a rewarded video shows, the seconds it has left, and the purpose it pays;</item>
/// <item>"badges", "calendar", "wheel": the reward screens (<see cref="RewardsDump"/>);</item>
/// <item>"sounds": every cue started so far, in order; null in a window whose sound device plays them;</item>
/// <item>"focus", "lastInput": the focus of the keys and the controller, and the hand used last (<see cref="FocusDump"/>);</item>
/// <item>"choices": the player's choices in force, as choices.json keeps them.</item>
/// </list>
/// Which panels are shown is in the built-in "panels" section.
/// </summary>
public static class ScriptSupport
{
    public static void Register(Engine engine)
    {
        var script = ScriptExtensions.Of(engine);
        script.AddCommand("drag-cell",
            [ScriptParameter.Integer("C1"), ScriptParameter.Integer("R1"), ScriptParameter.Integer("C2"),
             ScriptParameter.Integer("R2"), ScriptParameter.Seconds("SECONDS", optional: true)],
            DragCell);
        script.AddDumpSection("held", (_, json) => WriteHeld(json));
        script.AddDumpSection("cells", (_, json) => WriteCells(json));
        script.AddDumpSection("video", (context, json) => WriteVideo(context.Engine, json));
        script.AddDumpSection("sounds", (context, json) => WriteSounds(context.Engine, json));
        script.AddDumpSection("choices", (context, json) => context.Engine.Services.Get<PlayerChoices>().Write(json));
        BoardDump.Add(script);
        RewardsDump.Add(script);
        UnitDisplayDump.Add(script);
        FocusDump.Add(script);
    }

    private static void DragCell(ScriptContext context, ScriptArguments args)
    {
        var seconds = args.Has(4) ? args.Number(4) : CellDragPath.DefaultSeconds;
        var problem = CellDragPath.Run(context.Host, args.Integer(0), args.Integer(1), args.Integer(2), args.Integer(3), seconds);
        if (problem is not null)
            context.Fail(problem);
    }

    private static void WriteSounds(Engine engine, Utf8JsonWriter json)
    {
        if (!engine.Audio.RecordsCues)
        {
            json.WriteNullValue();
            return;
        }
        json.WriteStartArray();
        foreach (var cue in engine.Audio.Played)
            json.WriteStringValue(cue);
        json.WriteEndArray();
    }

    private static void WriteHeld(Utf8JsonWriter json)
    {
        if (DragPlayer.instance is { IsHolding: true } drag && drag.target!.GetComponent<PlayerController>() is { } unit)
            WriteUnit(json, unit);
        else
            json.WriteNullValue();
    }

    private static void WriteUnit(Utf8JsonWriter json, PlayerController unit)
    {
        json.WriteStartObject();
        json.WriteString("name", unit.gameObject.name);
        json.WriteNumber("column", unit.indexColumn);
        json.WriteNumber("row", unit.indexRow);
        json.WriteString("kind", unit.typePlayer.ToString());
        json.WriteNumber("level", unit.indexLevel);
        json.WriteBoolean("isMovedPlayer", unit.isMovedPlayer);
        json.WriteString("CellSelectedObject", unit.CellSelectedObject.Exists() ? unit.CellSelectedObject.name : null);
        json.WriteEndObject();
    }

    private static void WriteCells(Utf8JsonWriter json)
    {
        json.WriteStartArray();
        if (CreateGridPlayer.instance is { } board)
        {
            foreach (var cellObject in board.GameGrid)
            {
                if (cellObject.GetComponent<ItemGridControl>() is not { } cell)
                    continue;
                json.WriteStartObject();
                json.WriteNumber("column", cell.indexColumn);
                json.WriteNumber("row", cell.indexRow);
                json.WriteStartArray("listPlayerGrid");
                foreach (var unit in cell.listPlayerGrid)
                    json.WriteStringValue(unit.Exists() ? unit.name : "(destroyed)");
                json.WriteEndArray();
                json.WriteString("outline", OutlineOf(cell, board.mat_Dung));
                json.WriteEndObject();
            }
        }
        json.WriteEndArray();
    }

    /// <summary>"lit" where a held hero would go, "plain" for lines left showing, "none" with lines in the ground's look.</summary>
    private static string OutlineOf(ItemGridControl cell, Material? ground)
    {
        foreach (var line in cell.listLines)
        {
            if (!line.activeInHierarchy || line.GetComponent<MeshRenderer>() is not { enabled: true } mesh || mesh.material == ground)
                continue;
            return cell.listMatLine.Length > 1 && mesh.material == cell.listMatLine[1] ? "lit" : "plain";
        }
        return "none";
    }

    private static void WriteVideo(Engine engine, Utf8JsonWriter json)
    {
        json.WriteStartObject();
        if (engine.Services.Find<SimulatedAdMediation>() is { } ads)
        {
            json.WriteBoolean("IsShowing", ads.IsShowing);
            json.WriteNumber("SecondsLeft", Math.Round(ads.SecondsLeft, 2));
        }
        json.WriteString("currentTYPEREWARDVIDEO", MediationAdsController.instance?.currentTYPEREWARDVIDEO.ToString());
        json.WriteEndObject();
    }
}
