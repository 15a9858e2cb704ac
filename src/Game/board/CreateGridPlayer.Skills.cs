using Kestrovar.Platform;

namespace Kestrovar.Game;

/// <summary>
/// The three battle skills. The scene's buttons and the freeze clock are here; pressing and starting a skill come
/// with the skills' own work.
/// </summary>
public partial class CreateGridPlayer
{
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
#pragma warning disable CS0169 // the last appearance effects, kept by the skill starts
    private GameObject? effXuatHienMayBay;
    private GameObject? effXuatHienRobot;
#pragma warning restore CS0169

    /// <summary>A skill's video marker shows once its free use is spent.</summary>
    private void UpdateStatusSkill()
    {
        listSkillVideoAds[0].SetActive(PlayerPrefs.GetInt("SkillRobot", 0) != 1);
        listSkillVideoAds[1].SetActive(PlayerPrefs.GetInt("SkillMayBay", 0) != 1);
        listSkillVideoAds[2].SetActive(PlayerPrefs.GetInt("SkillDongBang", 0) != 1);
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
