using Kestrovar.Platform.Storage;

namespace Kestrovar.Platform;

/// <summary>
/// The player's text size: every label of the screens grows by its percent, and above 100 none is drawn smaller than
/// <see cref="Readable"/> of the reference frame grown as much, so even the smallest print of a panel reads in a small
/// window. A label shrinking to fit its width stops there too, wrapping instead where it can.
/// </summary>
public readonly record struct TextScale(float Factor)
{
    /// <summary>
    /// Canvas units under which no text goes once the player asks for larger text: at 125 % it is drawn at 24, whose
    /// capitals stand 9 px tall in a 360 x 640 window.
    /// </summary>
    public const float Readable = 19f;

    /// <summary>From one line's top to the next, in text sizes.</summary>
    public const float LineHeight = 1.18f;

    public static readonly TextScale Normal = new(1f);

    public bool IsLarger => Factor > 1f;

    public static TextScale Of(Engine engine) => Of(engine.Services.Find<PlayerChoices>());

    public static TextScale Of(PlayerChoices? choices) => choices is { TextSize: var percent } ? new TextScale(percent / 100f) : Normal;

    public float Size(float fontSize) => Factor > 1f ? MathF.Max(fontSize, Readable) * Factor : fontSize;

    /// <summary>The height that this many lines of a label of this size are drawn in.</summary>
    public float LinesHeight(float fontSize, int lines) => lines * Size(fontSize) * LineHeight;

    /// <summary>The least a label of this size may shrink to fit its box.</summary>
    public float Smallest(float fontSize) => Factor > 1f ? Readable * Factor : 0f;
}
