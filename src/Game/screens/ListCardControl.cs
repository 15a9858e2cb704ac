using Kestrovar.Game.Board;
using Kestrovar.Game.Shared;
using Kestrovar.Platform;

namespace Kestrovar.Game.Screens;

/// <summary>
/// The card collection: one tab per kind, each listing a card per level, unlocked or locked as the board's
/// unlocked lists say. The cards are rebuilt from scratch at every tab press; the list keeps no state.
/// </summary>
public sealed class ListCardControl : MonoBehaviour
{
    public Prefab? ItemMyCard;
    public Transform? ParentItemCard;

    /// <summary>The tab buttons' images: 0 near, 1 far, 2 magic.</summary>
    public Image[] ListImg_Btn = [];

    /// <summary>0: a tab not selected, 1: the selected tab.</summary>
    public SpriteLook[] listImgSelected = [];
    public Text? Coin_Txt;
    public long coinGame;

    /// <summary>Where the cards go under <see cref="ParentItemCard"/>: a grid of this many columns.</summary>
    public int cardColumns = 2;
    public Vector2 cardSpacing = new(230f, 112f);

    protected override void Start()
    {
        PressATKNear();
        coinGame = CreateGridPlayer.ParseCoins(PlayerPrefs.GetString(SaveKeys.mCoin, "0"));
        if (Coin_Txt is not null)
            Coin_Txt.text = FormatNumber(coinGame);
    }

    public void PressATKNear() => SelectTab(0);

    public void PressATKFar() => SelectTab(1);

    /// <summary>Only the magic tab sets the tabs' scales, and they stay so when the other tabs are pressed.</summary>
    public void PressATKPhep()
    {
        float[] scales = [0.8f, 0.8f, 0.9f];
        for (var i = 0; i < ListImg_Btn.Length && i < scales.Length; i++)
            ListImg_Btn[i].transform.localScale = new Vector3(scales[i], scales[i], scales[i]);
        SelectTab(2);
    }

    public void LoadCardByType(int type)
    {
        if (ParentItemCard is null)
            return;
        for (var i = 0; i < ParentItemCard.childCount; i++)
            Destroy(ParentItemCard.GetChild(i).gameObject);
        if (type is < 0 or > 2 || ItemMyCard is null || CreateGridPlayer.instance is not { } board)
            return;
        var kind = (TYPE_PLAYER)type;
        for (var level = 0; level < ConstanceGame.NUMBER_PLAYER; level++)
            AddCard(kind, level, board.CheckExistUnlocked(kind, level));
    }

    public string FormatNumber(long num) => CoinFormat.Format(num);

    public void PressClose()
    {
        SoundManager.IfSoundOn?.ClickAudioBtn();
        gameObject.SetActive(false);
    }

    private void SelectTab(int type)
    {
        for (var i = 0; i < ListImg_Btn.Length; i++)
            listImgSelected[i == type ? 1 : 0].ApplyTo(ListImg_Btn[i]);
        LoadCardByType(type);
    }

    private void AddCard(TYPE_PLAYER kind, int level, bool unlocked)
    {
        var card = Instantiate(ItemMyCard!, ParentItemCard!);
        card.rectTransform.anchoredPosition += new Vector2(level % cardColumns * cardSpacing.X, level / cardColumns * cardSpacing.Y);
        if (card.GetComponent<ItemCardControl>() is not { } item)
            return;
        item.LockPanel?.SetActive(!unlocked);
        item.UnlockedPanel?.SetActive(unlocked);
        if (!unlocked || item.UnlockedPanel?.GetComponent<UnlockedPlayerControl>() is not { } display)
            return;
        display.typePlayer = kind;
        display.indexLevel = level;
        display.LoadUnlockedPlayerPanel();
    }
}
