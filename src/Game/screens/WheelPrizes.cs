namespace Kestrovar.Game.Screens;

/// <summary>
/// The wheel's one table: the twelve angles a spin can stop at and the coins each pays. The picture is drawn from
/// it too, so the sector that rests under the pointer (at the top) always prints what the stop pays.
/// </summary>
public static class WheelPrizes
{
    public const int SectorCount = 12;
    public const float SectorDegrees = 360f / SectorCount;

    /// <summary>The sector angles in degrees; a spin to angle A ends at -(A + 1800).</summary>
    public static readonly float[] SectorAngles = [30f, 60f, 90f, 120f, 150f, 180f, 210f, 240f, 270f, 300f, 330f, 360f];

    /// <summary>Coins by stop angle: index k pays the stop at -30k degrees.</summary>
    private static readonly int[] CoinsByStop = [10000, 1000, 3000, 7000, 1000, 2000, 9000, 1000, 3000, 5000, 1000, 2000];

    private const int OffTableCoins = 3000;

    /// <summary>The stops a spin can end on, 0, -30, ..., -330, in table order.</summary>
    public static int StopAngle(int index) => -(int)SectorDegrees * index;

    /// <summary>Coins for a stop angle (the rest angle truncated to whole degrees).</summary>
    public static int CoinsAt(int stopAngle) =>
        stopAngle is <= 0 and > -360 && stopAngle % (int)SectorDegrees == 0 ? CoinsByStop[-stopAngle / (int)SectorDegrees] : OffTableCoins;

    /// <summary>
    /// Where a stop's sector is drawn on the wheel, in degrees clockwise from its top: a wheel resting at angle r
    /// (turned clockwise by -r) carries the sector drawn at r mod 360 under the pointer.
    /// </summary>
    public static float DrawnAt(int stopAngle) => ((stopAngle % 360) + 360) % 360;
}
