/*
 * Runs one level from start-up to its end panel. Start reads the save into fields, builds the
 * grid, then places a duel's or a level's enemies, and later steps use what earlier ones read.
 * From then on listAllPlayer and listAllEnemy decide the result: Update ends the level when either
 * is empty, and EndLevel sets the result flags that stop further checks and starts the delayed
 * panel. The Press methods are button handlers; PressFight switches the scene from shopping to
 * fighting.
 */
using System.Collections;
using Kestrovar.Game.Combat;
using Kestrovar.Game.Shared;
using Kestrovar.Platform;
using Kestrovar.Platform.Services;

namespace Kestrovar.Game.Board;

/// <summary>
/// The board controller of a level: builds the board from the saved state, places the level's enemies, watches both
/// sides every frame and opens the end and menu panels. Everything else in the scene reaches it through
/// <see cref="instance"/>. The saved board, level layouts, shop, skills and duel sit in the other parts of this class.
/// </summary>
public partial class CreateGridPlayer : MonoBehaviour
{
    public Prefab? ObjectGroundGrid;
    /// <summary>
    /// Indexed by column, then row. Until the grid is built it is empty, so loops over it do
    /// nothing.
    /// </summary>
    public GameObject[,] GameGrid = new GameObject[0, 0];
    public List<EntityPosPlayer> listPosContainerPlayer = new();
    public List<EntityInfoPlayer> listInfoPlayer = new();
    public List<int> listUnlockedPlayerNear = new();
    public List<int> listUnlockedPlayerFar = new();
    public List<int> listUnlockedPlayerPhep = new();
    public GameObject[] listPosShowEnemy = [];
    public Transform? ParentListPlayer;
    public Prefab[] listPlayerNear = [];
    public Prefab[] listPlayerFar = [];
    public Prefab[] listPlayerPhep = [];
    private int numberRow = 3;
    /// <summary>
    /// FillColumns names these five columns by hand, so the two must change together; 3 rows of 5
    /// give 15 fill positions, which is also the limit on the player's units.
    /// </summary>
    private int numberColumn = 5;

    private static readonly RunLocal<CreateGridPlayer> Registered = new();

    /// <summary>The running board; one per run, kept by the engine.</summary>
    public static CreateGridPlayer? instance { get => Registered.Value; set => Registered.Value = value; }

    public bool isStartFight;
    public GameObject[] listObjectButton = [];
    public List<GameObject> listAllPlayer = new();
    public List<GameObject> listAllEnemy = new();
    public GameObject? Confetti_WinGame;
    public GameObject? WinGamePanel;
    public GameObject? LoseGamePanel;
    public bool isWinGame;
    public bool isLoseGame;
    public GameObject? MyCardPanel;
    public GameObject? SettingPanel;
    public long coinGame;
    public long CoinGetInLevel;
    public Text? Coin_Txt;
    /// <summary>
    /// Indexed by the unit kind's Index, as listObjVideoAdsPlayer is; the two swap visibility for
    /// each kind.
    /// </summary>
    public Text[] listCoinBuyPlayer = [];
    public GameObject[] listObjVideoAdsPlayer = [];
    public GameObject? TutorialHand;
    public GameObject? TutorialPanel;
    public GameObject? MainPanel;
    public Text? Level_Txt;
    private List<string> listMapLv = new();
    public Prefab[] listBoss = [];
    public Text? NameLevel_Txt;
    public Prefab? ObjectBoxCoinFarm;
    public GameObject? DailyPanel;
    public GameObject? SpinPanel;
    public GameObject? FindUserPVPPanel;
    public GameObject? CheckInternet_Panel;
    public Button? PVP_Btn;
    public Text? UnlockPVP_Txt;
    public GameObject[] listObjectPVP = [];
    public Material[] listMat_Envi = [];
    public GameObject? ObjectEnvi1;
    public GameObject? ObjectEnvi2;
    public Material[] listMatDung_OfEnvi_0 = [];
    public Material[] listMatDung_OfEnvi_1 = [];
    public Material? mat_Envi;
    public Material? mat_Dung;

    protected override void Start()
    {
        // Must come before every read of the save: on a first run it stores the 50 coins and the
        // two starting units that the steps below load.
        WriteFirstRunValues();
        instance = this;
        ListenForUnitRewards();
        // The labels, the duel lock and LoadMapLevel all use savedLevel, so it is read ahead of
        // them.
        savedLevel = ReadLevel();
        ReadCoins();
        PickEnvironment();
        if (PlayerPrefs.GetInt(SaveKeys.Tutorial, 0) == 0)
            TutorialHand?.SetActive(true);
        SetAllActive(listSkillBtn, false);
        ShowModeLabels();
        listCoinBuyPlayer[0].text = FormatNumber(ShopPrice.AsSaved(UnitKinds.Near));
        listCoinBuyPlayer[1].text = FormatNumber(ShopPrice.AsSaved(UnitKinds.Far));
        BuildFillOrder();
        ReadUnlockedLists();
        ReadSavedBoard();
        ShowDuelLock();
        CreateGrid();
        if (ConstanceGame.IS_MODE_PVP)
            LoadMapPVPGame();
        else
            LoadMapLevel();
        // Needs coinGame from ReadCoins, since it compares the coins with each price.
        UpdateStatusBuyPlayer();
        UpdateStatusSkill();
        RegisterSkillRewards();
        // LoadMapLevel sets this text, but a duel does not run it, so the text is cleared here.
        if (ConstanceGame.IS_MODE_PVP && NameLevel_Txt is not null)
            NameLevel_Txt.text = "";
        // Paints with mat_Dung, so PickEnvironment must have run.
        foreach (var slot in listPosShowEnemy)
            PaintGround(slot);
    }

    protected override void Update()
    {
        // Once a result is set nothing below runs again, so EndLevel happens once and a running
        // freeze is no longer counted down.
        if (isLoseGame || isWinGame)
            return;
        // The player's side is checked first, so if both lists are empty in one frame the level is
        // lost. isStartFight is not asked, so both sides must be filled before the first check.
        if (listAllPlayer.Count == 0)
            EndLevel(won: false);
        else if (listAllEnemy.Count == 0)
            EndLevel(won: true);
        StepDongBang();
    }

    private void EndLevel(bool won)
    {
        // waitShowWinGame picks its sound and panel from isWinGame, so the flags are set before it
        // starts.
        isWinGame = won;
        isLoseGame = !won;
        // The side that won plays its win animation; a unit without a controller or animator is
        // passed over.
        foreach (var unit in won ? listAllPlayer : listAllEnemy)
            unit.GetComponent<PlayerController>()?.animator?.SetTrigger("TriggerWin");
        BtnSkillRobot?.gameObject.SetActive(false);
        BtnSkillMayBay?.gameObject.SetActive(false);
        BtnSkillDongBang?.gameObject.SetActive(false);
        if (won)
            Confetti_WinGame?.SetActive(true);
        StartCoroutine(waitShowWinGame());
    }

    /// <summary>
    /// Serves defeat as well as victory: the sound comes first, and the matching panel 3.5 seconds
    /// later.
    /// </summary>
    private IEnumerator waitShowWinGame()
    {
        PlayEndSound(isWinGame);
        yield return new WaitForSeconds(3.5f);
        (isWinGame ? WinGamePanel : LoseGamePanel)?.SetActive(true);
    }

    public void PressFight()
    {
        PlayClickSound();
        isStartFight = true;
        SetAllActive(listSkillBtn, true);
        SetAllActive(listObjectButton, false);
        foreach (var cell in GameGrid)
            cell.GetComponent<ItemGridControl>()?.HideAllLineItem();
    }

    public void PressDailyGift() => DailyPanel?.SetActive(true);

    public void PressPVP() => (HasNetwork() ? FindUserPVPPanel : CheckInternet_Panel)?.SetActive(true);

    public void PressSpinLucky() => SpinPanel?.SetActive(true);

    public void PressCloseSpin() => SpinPanel?.SetActive(false);

    public void PressMyCard()
    {
        PlayClickSound();
        MyCardPanel?.SetActive(true);
    }

    public void PressSetting()
    {
        PlayClickSound();
        SettingPanel?.SetActive(true);
    }

    public string FormatNumber(long num) => CoinFormat.Format(num);

    /// <summary>
    /// A missing reachability service counts as no network, so PressPVP then opens the connection
    /// panel.
    /// </summary>
    private static bool HasNetwork() =>
        Engine.Current.Services.Find<INetworkReachability>() is { } network
        && network.Reachability != NetworkReachability.NotReachable;

    /// <summary>The click cue; the sound player adds it behind the sound switch.</summary>
    partial void PlayClickSound();

    /// <summary>The end-of-level cue, win or lose; the sound player adds it behind the sound switch.</summary>
    partial void PlayEndSound(bool won);

    private static void SetAllActive(GameObject[] objects, bool value)
    {
        // An empty array is fine, but each element must be set, as none is checked for null.
        foreach (var o in objects)
            o.SetActive(value);
    }
}
