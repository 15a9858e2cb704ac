using System.Globalization;
using Kestrovar.Platform;

namespace Kestrovar.Game.Shared;

/// <summary>
/// Shows one unit level: picture, weapon, name, stars and power bar. It is each collection card's unlocked face
/// and the unlock panel alike; the caller sets <see cref="typePlayer"/> and <see cref="indexLevel"/>, then calls
/// <see cref="LoadUnlockedPlayerPanel"/>.
/// </summary>
public sealed class UnlockedPlayerControl : MonoBehaviour
{
    public TYPE_PLAYER typePlayer;
    public int indexLevel;
    public Image? Weapon_Img;

    /// <summary>Weapon pictures by kind: 0 near, 1 far, 2 magic.</summary>
    public string[] listWeaponImg = [];
    public Text? NamePlayer_Txt;
    public string[] listNamePlayerNear = [];
    public string[] listNamePlayerFar = [];
    public string[] listNamePlayerPhep = [];
    public GameObject[] listStars = [];
    public Image? LogoPlayer_Img;
    public SpriteLook[] listLogoPlayerNearImg = [];
    public SpriteLook[] listLogoPlayerFarImg = [];
    public SpriteLook[] listLogoPlayerPhepImg = [];
    public GameObject? MainPanel;

    /// <summary>The power bar's fill.</summary>
    public RectTransform? m_RectTransform;

    /// <summary>The level number on the picture's badge, counted from 1 as players count.</summary>
    public Text? LevelBadge_Txt;

    public void LoadUnlockedPlayerPanel()
    {
        ShowKind();
        if (m_RectTransform is not null)
            m_RectTransform.anchorMax = new Vector2((indexLevel + 1) / (float)ConstanceGame.NUMBER_PLAYER, 1f);
        // Every star is set: the unlock panel is reused, and a lower level after a higher one must not keep its stars.
        for (var i = 0; i < listStars.Length; i++)
            listStars[i].SetActive(i <= indexLevel);
    }

    public void PressClose()
    {
        SoundManager.IfSoundOn?.ClickAudioBtn();
        gameObject.SetActive(false);
        MainPanel?.SetActive(true);
    }

    private void ShowKind()
    {
        var (logos, weapon, names) = typePlayer switch
        {
            TYPE_PLAYER.ATK_NEAR => (listLogoPlayerNearImg, 0, listNamePlayerNear),
            TYPE_PLAYER.ATK_FAR => (listLogoPlayerFarImg, 1, listNamePlayerFar),
            TYPE_PLAYER.ATK_PHEP => (listLogoPlayerPhepImg, 2, listNamePlayerPhep),
            _ => (null, -1, null),
        };
        if (logos is null || names is null)
            return;
        if (LogoPlayer_Img is not null)
            logos[indexLevel].ApplyTo(LogoPlayer_Img);
        if (Weapon_Img is not null)
            Weapon_Img.sprite = listWeaponImg[weapon];
        if (NamePlayer_Txt is not null)
            NamePlayer_Txt.text = names[indexLevel].ToUpperInvariant();
        if (LevelBadge_Txt is not null)
            LevelBadge_Txt.text = (indexLevel + 1).ToString(CultureInfo.InvariantCulture);
    }
}
