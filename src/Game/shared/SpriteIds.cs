namespace Kestrovar.Game.Shared;

/// <summary>
/// The pictures the game shows, by the id an image carries; the desktop painter draws each as vector shapes. An image
/// without an id is a plain rectangle. Tests hold both sides to this table: every id the scenes use is here, and the
/// painter draws every id here.
/// </summary>
public static class SpriteIds
{
    public const string Rounded = "rounded";
    public const string Circle = "circle";
    public const string Coin = "coin";
    public const string Video = "video";
    public const string Star = "star";
    public const string Lock = "lock";
    public const string Gift = "gift";
    public const string Gear = "gear";
    public const string SpeakerOn = "speaker_on";
    public const string SpeakerOff = "speaker_off";
    public const string Sword = "sword";
    public const string Bow = "bow";
    public const string Staff = "staff";
    public const string Robot = "robot";
    public const string Plane = "plane";
    public const string Snowflake = "snowflake";

    /// <summary>A key cap or controller button that names what presses a button.</summary>
    public const string Badge = "badge";

    /// <summary>The ring around what the keys and the controller press: a thick frame with corner brackets.</summary>
    public const string FocusRing = "focus_ring";

    public const string Tick = "tick";

    /// <summary>Upright bars across the image, a pattern that tells an area apart without its colour.</summary>
    public const string Stripes = "stripes";

    public static readonly string[] All =
        [Rounded, Circle, Coin, Video, Star, Lock, Gift, Gear, SpeakerOn, SpeakerOff, Sword, Bow, Staff, Robot, Plane, Snowflake,
            Badge, FocusRing, Stripes, Tick];
}
