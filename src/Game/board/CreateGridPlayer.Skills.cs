using Kestrovar.Game.Services;
using Kestrovar.Game.Shared;
using Kestrovar.Platform;

namespace Kestrovar.Game.Board;

/// <summary>
/// The three battle skills: robot, plane and freeze. Each is free once per installation, then costs one rewarded
/// video per use; a used skill's button stays disabled until its effect is over. The freeze holds every enemy still
/// for 5 seconds, counted here; what a frozen enemy does is the unit's.
/// </summary>
public partial class CreateGridPlayer
{
    /// <summary>The robot stands this high over the board's back rows, at this depth.</summary>
    private const float RobotHeight = 1.6f;
    private const float RobotDepth = -1.2f;

    public Button? BtnSkillRobot;
    public Button? BtnSkillMayBay;
    public Button? BtnSkillDongBang;
    public GameObject[] listSkillVideoAds = [];
    public GameObject[] listSkillBtn = [];
    private float timerDongBangMax = 5f;
    private float timerDongBang;
    public Prefab? Robot;
    public Prefab? ObjectMayBay;
    public Transform? PosStartPlane;
    public Prefab? EffectXuatHienMayBay;
    public Prefab? EffectXuatHienRobot;
    public bool IsDongBangAllEnemy;
    private GameObject? effXuatHienMayBay;
    private GameObject? effXuatHienRobot;

    /// <summary>A skill's video marker shows once its free use is spent.</summary>
    private void UpdateStatusSkill()
    {
        listSkillVideoAds[0].SetActive(PlayerPrefs.GetInt(SaveKeys.SkillRobot, 0) != 1);
        listSkillVideoAds[1].SetActive(PlayerPrefs.GetInt(SaveKeys.SkillMayBay, 0) != 1);
        listSkillVideoAds[2].SetActive(PlayerPrefs.GetInt(SaveKeys.SkillDongBang, 0) != 1);
    }

    /// <summary>A paid skill video starts its skill on this board.</summary>
    private void RegisterSkillRewards()
    {
        RewardVideoDispatch.SetReward(TYPEREWARDVIDEO.SKILL_ROBOT, RewardSkillRobot_VideoAds);
        RewardVideoDispatch.SetReward(TYPEREWARDVIDEO.SKILL_MAYBAY, RewardSkillMayBay_VideoAds);
        RewardVideoDispatch.SetReward(TYPEREWARDVIDEO.SKILL_DONGBANG, RewardSkillDongBang_VideoAds);
    }

    public void PressRobotSkill() =>
        PressSkill("Click_Skill_Robot", SaveKeys.SkillRobot, RewardSkillRobot_VideoAds, TYPEREWARDVIDEO.SKILL_ROBOT);

    public void PressMayBaySkill() =>
        PressSkill("Click_Skill_MayBay", SaveKeys.SkillMayBay, RewardSkillMayBay_VideoAds, TYPEREWARDVIDEO.SKILL_MAYBAY);

    public void PressDongBangSkill() =>
        PressSkill("Click_Skill_DongBang", SaveKeys.SkillDongBang, RewardSkillDongBang_VideoAds, TYPEREWARDVIDEO.SKILL_DONGBANG);

    /// <summary>The free use starts the skill at once; afterwards a video is asked for, and its reward starts it.</summary>
    private void PressSkill(string analyticsEvent, string freeUseKey, Action start, TYPEREWARDVIDEO purpose)
    {
        PlayClickSound();
        AnalyticsGate.LogEvent(analyticsEvent);
        if (PlayerPrefs.GetInt(freeUseKey, 0) == 1)
        {
            PlayerPrefs.SetInt(freeUseKey, 0);
            start();
            return;
        }
        MediationAdsController.instance?.Show(purpose);
    }

    public void RewardSkillRobot_VideoAds()
    {
        if (BtnSkillRobot is not null)
            BtnSkillRobot.interactable = false;
        var at = new Vector3(listPosShowEnemy[10].transform.position.X, RobotHeight, RobotDepth);
        if (EffectXuatHienRobot is not null)
            effXuatHienRobot = Instantiate(EffectXuatHienRobot, at, Quaternion.Identity);
        if (Robot is not null)
            SpawnMachine(Robot, at);
        if (effXuatHienRobot.Exists())
            Destroy(effXuatHienRobot, 0.5f);
        UpdateStatusSkill();
    }

    public void RewardSkillMayBay_VideoAds()
    {
        if (BtnSkillMayBay is not null)
            BtnSkillMayBay.interactable = false;
        var at = PosStartPlane?.position ?? Vector3.Zero;
        if (EffectXuatHienMayBay is not null)
            effXuatHienMayBay = Instantiate(EffectXuatHienMayBay, at, Quaternion.Identity);
        if (ObjectMayBay is not null)
            SpawnMachine(ObjectMayBay, at);
        if (effXuatHienMayBay.Exists())
            Destroy(effXuatHienMayBay, 1f);
        UpdateStatusSkill();
    }

    public void RewardSkillDongBang_VideoAds()
    {
        if (BtnSkillDongBang is not null)
            BtnSkillDongBang.interactable = false;
        IsDongBangAllEnemy = true;
        timerDongBang = 0f;
        UpdateStatusSkill();
    }

    /// <summary>The robot or plane at its place, turned as its template is, among the units.</summary>
    private void SpawnMachine(Prefab template, Vector3 at)
    {
        var machine = Instantiate(template);
        machine.transform.position = at;
        machine.transform.SetParent(ParentListPlayer, true);
    }

    /// <summary>Ends the freeze once it has run its time; part of the board's per-frame step.</summary>
    private void StepDongBang()
    {
        if (!IsDongBangAllEnemy)
            return;
        timerDongBang += Time.deltaTime;
        if (timerDongBang < timerDongBangMax)
            return;
        IsDongBangAllEnemy = false;
        timerDongBang = 0f;
        if (BtnSkillDongBang is not null)
            BtnSkillDongBang.interactable = true;
    }
}
