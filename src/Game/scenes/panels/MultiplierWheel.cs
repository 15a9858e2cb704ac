using System.Globalization;
using Kestrovar.Game.Screens;
using Kestrovar.Platform;

namespace Kestrovar.Game.Scenes.Panels;

/// <summary>
/// The ring of multiplier pieces and the needle turning over it. Each piece is a 2D trigger whose first child is
/// its "X" label; the needle's trigger sits at its tip, on the ring's radius.
/// </summary>
public static class MultiplierWheel
{
    /// <summary>Clockwise from the top, where the needle starts: low values most often, X5 once.</summary>
    public static readonly int[] Multipliers = [2, 3, 2, 4, 2, 3, 2, 5];

    /// <summary>The needle's value before it enters a piece: that of the top piece, where it starts.</summary>
    public const int StartMultiplier = 2;

    private const float PieceRadius = 128f;
    private const float PieceDepth = 56f;
    private const float TriggerDepth = 24f;
    private const float TriggerLeadFrames = 1.25f;
    private static readonly Vector2 TipTrigger = new(4f, 16f);

    public static KimSpinControl Build(Transform parent, Vector2 centre)
    {
        var wheel = Ui.Rect(parent, "Wheel", Ui.Top, centre, new Vector2(340f, 340f));
        Ui.Picture(wheel, "circle", Color.FromHex("#1B2238"), catchesPointer: false);
        Ui.Icon(wheel.transform, "WheelFace", "circle", Ui.Centre, Vector2.Zero, 322f, Color.FromHex("#3B4A72"));
        var sector = 360f / Multipliers.Length;
        // Tiles as wide as their sector at the ring's radius, so the ring has no gap the needle could pass through.
        var width = 2f * PieceRadius * MathF.Tan(sector * 0.5f * Mathf.Deg2Rad);
        for (var i = 0; i < Multipliers.Length; i++)
            Piece(wheel.transform, i, i * sector, new Vector2(width, PieceDepth));
        var needle = Needle(wheel.transform);
        Ui.Icon(wheel.transform, "Hub", "circle", Ui.Centre, Vector2.Zero, 44f, Color.FromHex("#FFD84D"));
        return needle;
    }

    private static void Piece(Transform wheel, int index, float clockwiseDegrees, Vector2 size)
    {
        var value = Multipliers[index];
        var turn = clockwiseDegrees * Mathf.Deg2Rad;
        var at = new Vector2(MathF.Sin(turn), -MathF.Cos(turn)) * PieceRadius;
        var piece = Ui.Rect(wheel, $"X{value} Piece Holder {index + 1}", Ui.Centre, at, size - new Vector2(8f, 4f));
        piece.rectTransform.localEulerAngles = new Vector3(0f, 0f, -clockwiseDegrees);
        var tile = Ui.Picture(piece, "rounded", PieceColour(value), catchesPointer: false);
        tile.cornerRadius = 12f;
        // A thin band along the ring's radius: deeper boxes would reach into the neighbouring sectors.
        piece.AddComponent<BoxCollider2D>().size = new Vector2(size.X, TriggerDepth);
        var label = Ui.Label(piece.transform, "Value_Txt", "X" + value.ToString(CultureInfo.InvariantCulture), Ui.Centre,
            Vector2.Zero, new Vector2(size.Y, size.Y), 30f);
        // Upright on every tile, so the bottom ones do not read upside down.
        label.rectTransform.localEulerAngles = new Vector3(0f, 0f, clockwiseDegrees);
    }

    private static KimSpinControl Needle(Transform wheel)
    {
        var needle = Ui.Rect(wheel, "KimSpin", Ui.Centre, Vector2.Zero, new Vector2(2f * PieceRadius, 2f * PieceRadius));
        // Drawn up to the pieces' inner edge only, so the tip never hides the value it points at.
        var reach = PieceRadius - PieceDepth * 0.5f;
        var shaft = Ui.Rect(needle.transform, "Shaft", Ui.Centre, new Vector2(0f, -reach * 0.5f), new Vector2(14f, reach));
        Ui.Picture(shaft, "rounded", Color.FromHex("#FFD84D"), catchesPointer: false).cornerRadius = 7f;
        Ui.Icon(needle.transform, "Tip", "circle", Ui.Centre, new Vector2(0f, -reach + 10f), 22f, Color.FromHex("#FFF3B0"));
        var trigger = needle.AddComponent<BoxCollider2D>();
        // Physics runs before the needle turns, so it sees the needle a frame late, now and then two: the trigger
        // leads the drawn tip by a little more than a frame of turn, so the piece it reads is the one the tip is drawn
        // on, give or take a few degrees at the borders.
        var lead = TriggerLeadFrames * -KimSpinControl.DegreesPerFrame * Mathf.Deg2Rad;
        trigger.offset = new Vector2(MathF.Sin(lead), -MathF.Cos(lead)) * PieceRadius;
        trigger.size = TipTrigger;
        needle.AddComponent<Rigidbody2D>();
        var spin = needle.AddComponent<KimSpinControl>();
        spin.valueNhanCoin = StartMultiplier;
        return spin;
    }

    private static Color PieceColour(int value) => value switch
    {
        2 => Color.FromHex("#4A90E2"),
        3 => Color.FromHex("#2FB45A"),
        4 => Color.FromHex("#F08A00"),
        _ => Color.FromHex("#C2357B"),
    };
}
