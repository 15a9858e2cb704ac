using Kestrovar.Game.Board;
using Kestrovar.Game.Shared;
using Kestrovar.Platform;
using Kestrovar.Platform.Storage;

namespace Kestrovar.Game.Combat;

/// <summary>
/// The battle's x1 / x2 toggle, kept in the player's choices. From Fight until the end is detected the engine runs
/// that many whole game frames per real frame, so a battle at x2 is the battle at x1 played faster, with the same
/// result; the placing, the wait after the end and the end panel run at x1. The button shows in battle, where the
/// speed action (S, LB) presses it; while placing the action switches the speed wherever FIGHT could be pressed, so
/// it can be chosen before the fight, and never under a panel. A brief notice names a new speed.
/// </summary>
public sealed class BattleSpeed : MonoBehaviour
{
    private const float NoticeSeconds = 1.2f;

    public GameObject BattleSpeed_Btn = null!;
    public Text BattleSpeed_Txt = null!;
    public GameObject SpeedNotice = null!;
    public Text SpeedNotice_Txt = null!;

    private PlayerChoices choices = null!;
    private float noticeUntil;

    protected override void Awake() => choices = Engine.Current.Services.Get<PlayerChoices>();

    protected override void Start() => BattleSpeed_Txt.text = Caption(choices.BattleSpeed);

    public void PressBattleSpeed()
    {
        SoundManager.IfSoundOn?.ClickAudioBtn();
        choices.SetBattleSpeed(choices.BattleSpeed == 1 ? 2 : 1);
        BattleSpeed_Txt.text = Caption(choices.BattleSpeed);
        SpeedNotice_Txt.text = "SPEED " + Caption(choices.BattleSpeed);
        SpeedNotice.SetActive(true);
        noticeUntil = Time.realtimeSinceStartup + NoticeSeconds;
    }

    protected override void Update()
    {
        if (Input.GetActionDown(InputAction.Speed) && CreateGridPlayer.instance is { isStartFight: false }
            && Engine.Current.UI.ReachableButton("Fight_Btn") is not null)
            PressBattleSpeed();
    }

    protected override void LateUpdate()
    {
        var inBattle = CreateGridPlayer.instance is { isStartFight: true, isWinGame: false, isLoseGame: false };
        Engine.Current.FramesPerTick = inBattle ? choices.BattleSpeed : 1;
        if (BattleSpeed_Btn.activeSelf != inBattle)
            BattleSpeed_Btn.SetActive(inBattle);
        if (SpeedNotice.activeSelf && Time.realtimeSinceStartup >= noticeUntil)
            SpeedNotice.SetActive(false);
    }

    protected override void OnDisable() => Engine.Current.FramesPerTick = 1;

    private static string Caption(int speed) => speed == 2 ? "x2" : "x1";
}
