using Kestrovar.Platform;

namespace Kestrovar.Game.Screens;

/// <summary>
/// The end panel's coin label: once "isZoom" is set it swells past its goal and settles a little larger, so the
/// multiplied pay catches the eye.
/// </summary>
public sealed class CoinZoomAnimatorController : AnimatorController
{
    public static readonly CoinZoomAnimatorController Shared = new();

    private const float ZoomSeconds = 0.45f;
    private const float PeakScale = 1.6f;
    private const float RestScale = 1.3f;

    private sealed class Zoom
    {
        public float time;
    }

    public override object Bind(Animator animator) => new Zoom();

    public override void Evaluate(Animator animator, object binding, float dt)
    {
        if (!animator.GetBool("isZoom"))
            return;
        var zoom = (Zoom)binding;
        zoom.time = MathF.Min(zoom.time + dt, ZoomSeconds);
        var t = zoom.time / ZoomSeconds;
        // Up to the peak over the first half, then down to the resting size.
        var scale = t < 0.5f ? 1f + (PeakScale - 1f) * t * 2f : PeakScale + (RestScale - PeakScale) * (t - 0.5f) * 2f;
        animator.transform.localScale = new Vector3(scale, scale, 1f);
    }
}
