/*
 * Animates objects that the scene's builder assigns to its public fields. Start records where the
 * units stand, and Update sets each pose from the clock and that record, so no drift builds up.
 */
using System.Numerics;
using Kestrovar.Platform;

namespace Kestrovar.Desktop.Demo;

/// <summary>Keeps the demo alive: units sway, the bar drains and refills, the coin count climbs, Esc quits.</summary>
internal sealed class DemoMotion : MonoBehaviour
{
    /// <summary>
    /// Must be set before Start, which sizes homes from it; Update indexes both arrays together.
    /// </summary>
    public Transform[] units = [];
    public Image? healthFill;
    public Image? cooldown;
    public Text? coinLabel;
    public Text? coins;

    private Vector3[] homes = [];
    private long coinCount = 1250;
    private float coinTimer;

    protected override void Start()
    {
        homes = new Vector3[units.Length];
        for (var i = 0; i < units.Length; i++)
            homes[i] = units[i].localPosition;
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape))
            Application.Quit();
        var t = Time.time;
        for (var i = 0; i < units.Length; i++)
        {
            // The absolute sine keeps the hop between 0 and 0.15 above home, and adding i puts the
            // units out of step.
            units[i].localPosition = homes[i] + new Vector3(0, MathF.Abs(MathF.Sin(t * 3f + i)) * 0.15f, 0);
            units[i].localRotation = Rotations.Euler(0, MathF.Sin(t + i) * 25f, 0);
        }
        if (healthFill is not null)
            healthFill.fillAmount = 0.55f + 0.4f * MathF.Cos(t * 0.7f);
        // Empties over 4 seconds, then jumps back to full: 0.25 is left at t = 3.
        if (cooldown is not null)
            cooldown.fillAmount = 1f - t / 4f % 1f;
        coinTimer += Time.deltaTime;
        if (coinTimer >= 0.5f && coins is not null && coinLabel is not null)
        {
            coinTimer = 0f;
            coinCount += 35;
            coins.text = coinCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
            coinLabel.text = "+35";
        }
    }
}
