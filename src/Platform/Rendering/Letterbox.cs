namespace Kestrovar.Platform;

/// <summary>
/// The portrait reference frame (540 x 960) fitted into the window: uniform scale, centred. The 3D view and the
/// UI canvas share it, so what the game lays out keeps its proportions in any window.
/// </summary>
public readonly record struct Letterbox(float OffsetX, float OffsetY, float Scale)
{
    public const float ReferenceWidth = 540f;
    public const float ReferenceHeight = 960f;

    public float Width => ReferenceWidth * Scale;

    public float Height => ReferenceHeight * Scale;

    public static Letterbox For(int screenWidth, int screenHeight)
    {
        var scale = MathF.Min(screenWidth / ReferenceWidth, screenHeight / ReferenceHeight);
        if (scale <= 0f)
            scale = 1f;
        return new Letterbox((screenWidth - ReferenceWidth * scale) / 2f, (screenHeight - ReferenceHeight * scale) / 2f, scale);
    }

    /// <summary>Reference-canvas units to window pixels.</summary>
    public Vector2 ToScreen(Vector2 canvas) => new(OffsetX + canvas.X * Scale, OffsetY + canvas.Y * Scale);

    /// <summary>Window pixels to reference-canvas units.</summary>
    public Vector2 ToCanvas(Vector2 screen) => new((screen.X - OffsetX) / Scale, (screen.Y - OffsetY) / Scale);

    public static Letterbox Current => For(Engine.Current.ScreenWidth, Engine.Current.ScreenHeight);
}
