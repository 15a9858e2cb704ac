using System.Collections;
using System.Globalization;
using Kestrovar.Game.Board;
using Kestrovar.Game.Services;
using Kestrovar.Game.Shared;
using Kestrovar.Platform;

namespace Kestrovar.Game.Screens;

/// <summary>
/// The win or lose panel: when it opens it pays the level's coins (ten times the battle's on a win), moves the
/// level on after a won level outside duels, logs the result and ends duel mode. A video multiplies the pay by
/// the needle's value and reloads the level 1.5 s later; the replay button reloads it at once.
/// </summary>
public sealed class WinLoseControl : MonoBehaviour
{
    public const float ReloadDelaySeconds = 1.5f;

    public bool isWin;
    public KimSpinControl kimSpinControl = null!;
    public Text ValueMulCoin_Txt = null!;
    public Text CoinEarned_Txt = null!;
    public Animator animatorZoom = null!;

    /// <summary>Turned off once the multiplier is taken: a second video would pay it again.</summary>
    public Button? ClampMulCoin_Btn;

    private long coinGet;
    private long shownPreview = -1;

    private static readonly RunLocal<WinLoseControl> Registered = new();

    /// <summary>The end panel that opened last; the multiplier video pays it.</summary>
    public static WinLoseControl? instance { get => Registered.Value; set => Registered.Value = value; }

    private static CreateGridPlayer Board => CreateGridPlayer.instance!;

    protected override void Start()
    {
        instance = this;
        RewardVideoDispatch.SetReward(TYPEREWARDVIDEO.CLAMP_MUL, RewardClampMul_VideoAds);
        coinGet = Board.CoinGetInLevel;
        if (isWin)
            SettleWin();
        else
            AnalyticsGate.LogEvent(ConstanceGame.IS_MODE_PVP ? "Lose_Mode_PVP" : "Lose_Level_" + ShownLevel());
        ConstanceGame.IS_MODE_PVP = false;
        CoinEarned_Txt.text = "+" + Board.FormatNumber(coinGet);
    }

    protected override void Update()
    {
        // The preview changes only when the needle crosses into another piece.
        var preview = coinGet * kimSpinControl.valueNhanCoin;
        if (preview == shownPreview)
            return;
        shownPreview = preview;
        ValueMulCoin_Txt.text = Board.FormatNumber(preview);
    }

    public void PressClampMulCoin_VideoAds()
    {
        SoundManager.IfSoundOn?.ClickAudioBtn();
        MediationAdsController.instance!.Show(TYPEREWARDVIDEO.CLAMP_MUL);
    }

    public void RewardClampMul_VideoAds()
    {
        if (kimSpinControl.isStop)
            return;
        var m = kimSpinControl.valueNhanCoin;
        kimSpinControl.isStop = true;
        if (ClampMulCoin_Btn is not null)
            ClampMulCoin_Btn.interactable = false;
        CoinEarned_Txt.text = "+" + Board.FormatNumber(coinGet * m);
        animatorZoom.SetBool("isZoom", true);
        Board.CreditSavedCoins(coinGet * m - coinGet);
        StartCoroutine(waitCallScene());
    }

    public void PressReplay()
    {
        SoundManager.IfSoundOn?.ClickAudioBtn();
        ReloadLevel();
    }

    private IEnumerator waitCallScene()
    {
        yield return new WaitForSeconds(ReloadDelaySeconds);
        ReloadLevel();
    }

    private void SettleWin()
    {
        Board.CreditSavedCoins(9 * coinGet);
        coinGet *= 10;
        if (ConstanceGame.IS_MODE_PVP)
        {
            AnalyticsGate.LogEvent("Win_Mode_PVP");
            return;
        }
        // The last level of a hand-edited save stays the last rather than wrapping to a negative one.
        var level = PlayerPrefs.GetInt(SaveKeys.level, 0);
        PlayerPrefs.SetInt(SaveKeys.level, level == int.MaxValue ? level : level + 1);
        AnalyticsGate.LogEvent("Win_Level_" + ShownLevel());
    }

    /// <summary>The level's number as the player sees it: one more than the saved "level".</summary>
    private static string ShownLevel() => (PlayerPrefs.GetInt(SaveKeys.level, 0) + 1).ToString(CultureInfo.InvariantCulture);

    private static void ReloadLevel() => SceneManager.LoadScene(SceneManager.GetActiveScene().name);
}
