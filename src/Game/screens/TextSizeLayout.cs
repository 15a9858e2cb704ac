using Kestrovar.Platform;
using Kestrovar.Platform.Storage;

namespace Kestrovar.Game.Screens;

/// <summary>
/// Lays a screen's parts out again whenever the player changes the text size, so larger print keeps to its boxes. Each
/// part sets the boxes it needs for a text scale; at 100 % those are the boxes it was built with.
/// </summary>
public sealed class TextSizeLayout : MonoBehaviour
{
    private readonly List<Action<TextScale>> parts = new();
    private float laidFactor = -1f;
    private PlayerChoices? choices;

    public void Add(Action<TextScale> part)
    {
        parts.Add(part);
        laidFactor = -1f;
    }

    /// <summary>For a part whose boxes depend on more than the text size (the page shown, say).</summary>
    public void LayOutAgain()
    {
        laidFactor = -1f;
        LayOut();
    }

    protected override void Awake() => choices = Engine.Current.Services.Find<PlayerChoices>();

    protected override void OnEnable() => LayOut();

    protected override void Update() => LayOut();

    private void LayOut()
    {
        var scale = TextScale.Of(choices);
        if (scale.Factor == laidFactor)
            return;
        laidFactor = scale.Factor;
        foreach (var part in parts)
            part(scale);
    }
}
