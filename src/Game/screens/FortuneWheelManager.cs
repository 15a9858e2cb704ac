/*
 * Drives a prize wheel from the spin button to the payout, with the spin count and the wait start
 * kept in PlayerPrefs. TurnWheel either starts a spin or requests a video whose reward, registered
 * in Start, starts one. StartSpin settles the sector at once; Update then eases the circle towards
 * it through TurnCircle, which pays on the last frame. PressClamLucky closes the prize panel and
 * stamps the time from which CountDownFreeSpin measures the next free spin. Start must run first,
 * since it loads the count and the button's colour.
 */
using System.Globalization;
using Kestrovar.Game.Board;
using Kestrovar.Game.Services;
using Kestrovar.Game.Shared;
using Kestrovar.Platform;

namespace Kestrovar.Game.Screens;

/// <summary>
/// The lucky wheel: a spin turns it five turns plus a random sector in 6.5 s and pays the sector under the pointer.
/// With no spin left the button asks for a video; once spins ran out, a free one returns a few minutes after the
/// last prize was claimed.
/// </summary>
public sealed class FortuneWheelManager : MonoBehaviour
{
    private const float SpinSeconds = 6.5f;
    private const float FullTurnsDegrees = 1800f;

    private static readonly RunLocal<FortuneWheelManager> Registered = new();

    public static FortuneWheelManager? instance { get => Registered.Value; set => Registered.Value = value; }

    private bool _isStarted;
    private float[] _sectorsAngles = new float[WheelPrizes.SectorCount];
    private float _finalAngle;
    /// <summary>
    /// Where the wheel rests, and so where the next spin begins; it changes only when a spin ends,
    /// and the prize is looked up from it.
    /// </summary>
    private float _startAngle;
    private float _currentLerpRotationTime;
    public Button? TurnButton;
    public GameObject? Circle;
    public GameObject? PanelSpin;
    public Text? _NumberTurnSpinText;
    /// <summary>
    /// Read from PlayerPrefs only in Start; from then on this field decides, and changes are
    /// written back for NoticeRule and the next start.
    /// </summary>
    public int NumberTurnSpin;
    public Text? timer;
    public float TimeSecondsTotal;
    public Text? CoinTxt;
    public GameObject? _imageNoticeLuckySpin;
    public GameObject? _imageNoticeDaily;
    public GameObject? PanelLucky;
    public GameObject? PanelPopupMap;
    public int TIME_lUCKKY_COUNTDOWN = 3;
    public double diffInMinute;
    public Text? quantity;
    public GameObject? VideoAds;

    /// <summary>The button's caption: centred, or moved right off the video mark while the mark shows.</summary>
    public Text? Spin_Txt;
    public GameObject? LuotQuay_Txt;

    private const float VideoMarkRoom = 24f;

    // The timer text is renewed only when its whole seconds change, so the countdown allocates nothing per frame.
    private const int FullWaitShown = -1;
    /// <summary>
    /// Starts at a value that neither a real second (0 or more) nor FullWaitShown can equal, so the
    /// first frame writes the text.
    /// </summary>
    private int shownTimerSeconds = int.MinValue;
    private string fullWaitText = "";
    private Image? turnButtonFace;
    private Color turnButtonColour = Color.white;

    /// <summary>True while the wheel turns.</summary>
    public bool IsSpinning => _isStarted;

    protected override void Start()
    {
        instance = this;
        RewardVideoDispatch.SetReward(TYPEREWARDVIDEO.SPIN_LUCKY, RewardSpinLuck_VideoAds);
        fullWaitText = TIME_lUCKKY_COUNTDOWN.ToString("00", CultureInfo.InvariantCulture) + ":00";
        turnButtonFace = TurnButton?.GetComponent<Image>();
        if (turnButtonFace is not null)
            turnButtonColour = turnButtonFace.color;
        NumberTurnSpin = PlayerPrefs.GetInt(SaveKeys.NumberTurnSpin, 0);
        ShowSpinCount();
        // Looks like a leftover, but it is the game's expected log output: keep it as it is.
        Debug.Log("sss" + NumberTurnSpin.ToString(CultureInfo.InvariantCulture));
        UpdateStatusSpin();
    }

    protected override void Update()
    {
        UpdateStatusSpin();
        CountDownFreeSpin();
        ShowTimer();
        // TurnWheel does not test for a running spin itself; the disabled button is what holds
        // presses off while the wheel turns.
        if (TurnButton is not null)
            TurnButton.interactable = !_isStarted;
        if (turnButtonFace is not null)
            turnButtonFace.color = turnButtonColour with { a = _isStarted ? 0.5f : 1f };
        if (_isStarted)
            TurnCircle();
    }

    public void UpdateStatusSpin()
    {
        var noSpinLeft = NumberTurnSpin <= 0;
        VideoAds?.SetActive(noSpinLeft);
        LuotQuay_Txt?.SetActive(!noSpinLeft);
        if (Spin_Txt is not null)
            Spin_Txt.margin = noSpinLeft ? new Vector4(VideoMarkRoom, 0f, 0f, 0f) : Vector4.Zero;
    }

    public void TurnWheel()
    {
        if (NumberTurnSpin < 1)
        {
            MediationAdsController.instance?.Show(TYPEREWARDVIDEO.SPIN_LUCKY);
            return;
        }
        StartSpin();
    }

    /// <summary>
    /// The one spin granted here is used up by StartSpin straight away, so the count goes 1, then
    /// 0, and 0 is what gets saved.
    /// </summary>
    public void RewardSpinLuck_VideoAds()
    {
        _currentLerpRotationTime = 0f;
        NumberTurnSpin = 1;
        StartSpin();
    }

    /// <summary>
    /// The coins are added as the wheel stops, before the player claims; PressClamLucky pays
    /// nothing.
    /// </summary>
    public void GiveAwardByAngle()
    {
        RewardCoins(WheelPrizes.CoinsAt((int)_startAngle));
        PanelLucky?.SetActive(true);
        PanelSpin?.SetActive(false);
    }

    public void RewardCoins(int awardCoins)
    {
        AddCoins(awardCoins);
        if (quantity is not null)
            quantity.text = "Congratulation! You've received " + awardCoins.ToString(CultureInfo.InvariantCulture) + " Coin";
    }

    /// <summary>
    /// Needs a live board, which holds the balance; the label is read back from it after the
    /// addition.
    /// </summary>
    public void AddCoins(int gift)
    {
        var board = CreateGridPlayer.instance!;
        board.AddCoins(gift);
        if (CoinTxt is not null)
            CoinTxt.text = board.FormatNumber(board.coinGame);
    }

    public void PressClamLucky()
    {
        PanelLucky?.SetActive(false);
        StoredTime.StoreNow(SaveKeys.TimeLucky);
        PanelPopupMap?.SetActive(false);
        PanelPopupMap?.SetActive(true);
        // Only a claim with no spins left sets this flag, and CountDownFreeSpin does not run
        // without it.
        if (NumberTurnSpin <= 0)
            PlayerPrefs.SetInt(SaveKeys.isHet2VongQuay, 1);
        CheckNoticeSetting();
        PanelSpin?.SetActive(true);
    }

    public void CheckNoticeSetting() => NoticeRule.Apply(_imageNoticeLuckySpin, _imageNoticeDaily);

    private void StartSpin()
    {
        _currentLerpRotationTime = 0f;
        WheelPrizes.SectorAngles.CopyTo(_sectorsAngles, 0);
        var index = Rng.Range(0, WheelPrizes.SectorCount);
        _isStarted = true;
        NumberTurnSpin--;
        // Negative, so the angle falls throughout the spin: a sector at 90 degrees gives -(90 +
        // 1800) = -1890.
        _finalAngle = -(_sectorsAngles[index] + FullTurnsDegrees);
        // Saved as the spin starts, so leaving before the wheel stops still costs the spin.
        PlayerPrefs.SetInt(SaveKeys.NumberTurnSpin, NumberTurnSpin);
        ShowSpinCount();
    }

    private void ShowSpinCount()
    {
        if (_NumberTurnSpinText is not null)
            _NumberTurnSpinText.text = NumberTurnSpin <= 0 ? "0" : NumberTurnSpin.ToString(CultureInfo.InvariantCulture);
    }

    private void CountDownFreeSpin()
    {
        if (PlayerPrefs.GetString(SaveKeys.TimeLucky, "").Length == 0 || NumberTurnSpin > 0 || PlayerPrefs.GetInt(SaveKeys.isHet2VongQuay, 0) != 1)
            return;
        diffInMinute = StoredTime.ElapsedSince(SaveKeys.TimeLucky).TotalMinutes;
        var waitOver = diffInMinute >= TIME_lUCKKY_COUNTDOWN;
        if (waitOver)
        {
            NumberTurnSpin = 1;
            ShowSpinCount();
            PlayerPrefs.SetInt(SaveKeys.NumberTurnSpin, 1);
            // Clearing the stamp ends this wait; the next one needs another claim to store a new
            // time.
            PlayerPrefs.SetString(SaveKeys.TimeLucky, "");
        }
        // Worked out afresh from the stored time on each waiting frame, so the frame time
        // ShowTimer subtracts does not add up. With 1 of 3 minutes gone it is (3 - 1) * 60 = 120
        // seconds.
        TimeSecondsTotal = waitOver ? 0f : (float)((TIME_lUCKKY_COUNTDOWN - diffInMinute) * 60.0);
    }

    private void ShowTimer()
    {
        if (timer is null)
            return;
        if (TimeSecondsTotal > 0f)
        {
            TimeSecondsTotal -= Time.deltaTime;
            var seconds = Math.Max(0, (int)TimeSecondsTotal);
            if (seconds != shownTimerSeconds)
                timer.text = (seconds / 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (seconds % 60).ToString("00", CultureInfo.InvariantCulture);
            shownTimerSeconds = seconds;
            return;
        }
        if (shownTimerSeconds != FullWaitShown)
            timer.text = fullWaitText;
        shownTimerSeconds = FullWaitShown;
    }

    private void TurnCircle()
    {
        _currentLerpRotationTime += Time.deltaTime;
        if (_currentLerpRotationTime > SpinSeconds)
        {
            _currentLerpRotationTime = SpinSeconds;
            _isStarted = false;
            // The remainder keeps the sign, so -1890 becomes -90: the same position without the
            // full turns. It must be set before the award, which reads it.
            _startAngle = _finalAngle % 360f;
            GiveAwardByAngle();
        }
        var t = _currentLerpRotationTime / SpinSeconds;
        // Eases in and out, with no speed at either end: t = 0.5 gives 0.125 * (0.5 * (3 - 15) +
        // 10) = 0.5. On the last frame e is 1, so the angle is exactly _finalAngle although
        // _startAngle has just changed.
        var e = Math.Clamp(t * t * t * (t * (6f * t - 15f) + 10f), 0f, 1f);
        var angle = _startAngle + (_finalAngle - _startAngle) * e;
        if (Circle is not null)
            Circle.transform.localEulerAngles = new Vector3(0f, 0f, angle);
    }
}
