using System.Collections;
using System.Globalization;
using Kestrovar.Game.Shared;
using Kestrovar.Platform;

namespace Kestrovar.Game.Board;

/// <summary>
/// The duel search. Nobody is searched for: after 3 to 4 seconds a name from a fixed table is shown as the opponent
/// found, then the level scene is loaded again as a duel. A countdown runs beside it in real time. Each opening of
/// the panel searches afresh; closing it before the duel begins leaves the level as it was.
/// </summary>
public sealed class FindUserPVPControl : MonoBehaviour
{
    private const string ReadyText = "Ready Battle";

    public Text? NumberCountDownTime_Txt;
    public Text? NamePlayer1_Txt;
    private float timerFindSuccess = 4f;
    private string namePlayer1 = "Dunmarrow";
    public string[] enemyName = [];
    private bool isStopCountDown;
    private float currCountdownValue;

    private const string SearchingText = "Searching...";
    private const float CountdownSeconds = 10f;

    protected override void OnEnable()
    {
        isStopCountDown = false;
        SetText(NamePlayer1_Txt, SearchingText);
        SetText(NumberCountDownTime_Txt, CountdownSeconds.ToString(CultureInfo.InvariantCulture));
        timerFindSuccess = Rng.Range(3f, 4f);
        enemyNameCheck();
        namePlayer1 = enemyName[Rng.Range(0, enemyName.Length)];
        ConstanceGame.NAME_PLAYER_1 = namePlayer1;
        StartCoroutine(StartCountdown(CountdownSeconds));
        StartCoroutine(waitShowPlayer1());
    }

    /// <summary>Leaves the search before the duel begins: the panel closes and its waits end with it.</summary>
    public void PressCloseSearch()
    {
        SoundManager.IfSoundOn?.ClickAudioBtn();
        gameObject.SetActive(false);
    }

    public void enemyNameCheck() => enemyName =
    [
        "Hello", "Tracker", "Cube", "Ty Mike", "Tiger", "SPIKEER", "Alex", "egger", "Jigsaw", "Super Hero", "Tom",
        "Jerry", "Paul", "Iverson", "Fly", "Rush", "THEBALM", "CowBoy", "Climber", "Jupiter", "HotHot", "Hi123",
        "Game", "CedricUS", "Kevin000", "MoMaek999", "Include", "Ace123456", "Gun333", "Mergeer", "GoodGame", "Spherica",
        "Soldier",
    ];

    public IEnumerator StartCountdown(float countdownValue)
    {
        currCountdownValue = countdownValue;
        // The flag is read only between waits: raised at 3.5 s, it still lets the fourth tick
        // write 6 before the loop ends.
        while (currCountdownValue > 0f && !isStopCountDown)
        {
            yield return new WaitForSecondsRealtime(1f);
            currCountdownValue -= 1f;
            SetText(NumberCountDownTime_Txt, currCountdownValue.ToString(CultureInfo.InvariantCulture));
        }
        // A stopped countdown leaves a remainder such as 6 and exits, leaving the duel to the
        // reveal. The exact test needs a whole start value: 2.5 would end at -0.5 and exit too.
        if (currCountdownValue != 0f)
            yield break;
        SetText(NumberCountDownTime_Txt, "");
        SetText(NamePlayer1_Txt, namePlayer1);
        yield return new WaitForSeconds(1f);
        SetText(NumberCountDownTime_Txt, ReadyText);
        yield return new WaitForSeconds(1.5f);
        StartDuel();
    }

    public IEnumerator waitShowPlayer1()
    {
        yield return new WaitForSeconds(timerFindSuccess);
        isStopCountDown = true;
        SetText(NamePlayer1_Txt, namePlayer1);
        yield return new WaitForSeconds(1f);
        SetText(NumberCountDownTime_Txt, ReadyText);
        yield return new WaitForSeconds(1.5f);
        StartDuel();
    }

    private static void StartDuel()
    {
        // Set before the load, so the level scene already finds the mode when it starts.
        ConstanceGame.IS_MODE_PVP = true;
        SceneManager.LoadScene(SceneNames.GamePlay);
    }

    private static void SetText(Text? label, string text)
    {
        if (label is not null)
            label.text = text;
    }
}
