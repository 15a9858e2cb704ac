using System.Globalization;
using Kestrovar.Game.Board;
using Kestrovar.Platform;

namespace Kestrovar.Game.Combat;

/// <summary>
/// The tug of war at the top of the battle: the heroes' share of the hit points still standing fills the bar from
/// the left in blue, the enemies' the rest in red, and each end counts the units left. Hidden until the fight.
/// </summary>
public sealed class StrengthBar : MonoBehaviour
{
    /// <summary>Share of the bar the shown fill closes per second, so a blow moves it smoothly rather than in jumps.</summary>
    private const float EaseRate = 6f;

    public GameObject? Bar;
    public Image? HeroFill;
    public Text? HeroCount_Txt;
    public Text? EnemyCount_Txt;

    private int heroesShown = -1;
    private int enemiesShown = -1;

    protected override void Update()
    {
        var board = CreateGridPlayer.instance;
        var fighting = board is { isStartFight: true };
        var appearing = false;
        if (Bar is not null && Bar.activeSelf != fighting)
        {
            Bar.SetActive(fighting);
            appearing = fighting;
        }
        if (!fighting || HeroFill is null)
            return;
        var heroes = HitPoints(board!.listAllPlayer);
        var enemies = HitPoints(board.listAllEnemy);
        var share = heroes + enemies > 0f ? heroes / (heroes + enemies) : 0.5f;
        // The bar opens on the true balance, then eases as blows land.
        var step = appearing ? 1f : MathF.Min(1f, EaseRate * Time.deltaTime);
        HeroFill.fillAmount += (share - HeroFill.fillAmount) * step;
        Count(HeroCount_Txt, board.listAllPlayer.Count, ref heroesShown);
        Count(EnemyCount_Txt, board.listAllEnemy.Count, ref enemiesShown);
    }

    private static float HitPoints(List<GameObject> units)
    {
        var sum = 0f;
        foreach (var unit in units)
        {
            if (unit.Exists() && unit.GetComponent<PlayerController>() is { } controller)
                sum += MathF.Max(0f, controller.currentHp);
        }
        return sum;
    }

    /// <summary>The label changes only when the count does, so its text is not rebuilt every frame.</summary>
    private static void Count(Text? label, int count, ref int shown)
    {
        if (label is null || count == shown)
            return;
        shown = count;
        label.text = count.ToString(CultureInfo.InvariantCulture);
    }
}
