using Kestrovar.Game.Services;
using Kestrovar.Game.Shared;
using Kestrovar.Platform;

namespace Kestrovar.Game.Board;

/// <summary>
/// The unit shop: one button per kind buys a level-0 unit onto the first free cell of the fill order. A purchase
/// with coins raises that kind's price; short of coins, the button asks for a video that pays two units.
/// </summary>
public partial class CreateGridPlayer
{
    public void PressCreatePlayerNear()
    {
        PlayClickSound();
        // Until the tutorial has been closed once, every near press opens it.
        if (PlayerPrefs.GetInt(SaveKeys.Tutorial, 0) == 0)
        {
            TutorialHand?.SetActive(false);
            TutorialPanel?.SetActive(true);
            MainPanel?.SetActive(false);
        }
        Buy(UnitKinds.Near);
    }

    public void PressCreatePlayerFar()
    {
        PlayClickSound();
        Buy(UnitKinds.Far);
    }

    public void PressCreatePhep()
    {
        PlayClickSound();
        Buy(UnitKinds.Phep);
    }

    public void CreateSuccessPlayerNear(EntityPosPlayer? entity) => CreateSuccessPlayer(TYPE_PLAYER.ATK_NEAR, entity);

    public void CreateSuccessPlayerFar(EntityPosPlayer? entity) => CreateSuccessPlayer(TYPE_PLAYER.ATK_FAR, entity);

    public void CreateSuccessPlayerPhep(EntityPosPlayer? entity) => CreateSuccessPlayer(TYPE_PLAYER.ATK_PHEP, entity);

    /// <summary>The first position of the fill order that holds no saved unit, or null on a full board.</summary>
    public EntityPosPlayer? GetPosPlayerCreate()
    {
        foreach (var pos in listPosContainerPlayer)
        {
            if (!CheckPosExistInListInfoPlayer(pos))
                return pos;
        }
        return null;
    }

    /// <summary>A full board leaves everything as it is: no video, no price, no label refresh.</summary>
    private void Buy(UnitKind kind)
    {
        var pos = GetPosPlayerCreate();
        if (pos is null)
            return;
        var price = ShopPrice.Of(kind);
        if (coinGame < price)
        {
            MediationAdsController.instance?.Show(kind.ShopVideo);
        }
        else
        {
            SetCoins(coinGame - price);
            CreateSuccessPlayer(kind.Type, pos);
            ShopPrice.Raise(kind, price, listAllPlayer);
        }
        UpdateStatusBuyPlayer();
    }

    private void CreateSuccessPlayer(TYPE_PLAYER kind, EntityPosPlayer? entity)
    {
        if (listAllPlayer.Count >= listPosContainerPlayer.Count)
            return;
        entity ??= GetPosPlayerCreate();
        if (entity is null)
            return;
        listInfoPlayer.Add(new EntityInfoPlayer(entity.indexColumn, entity.indexRow, kind, 0));
        SaveInfoPlayer();
        var cell = GameGrid[entity.indexColumn, entity.indexRow].transform.position;
        CreateHero(kind, 0, entity.indexColumn, entity.indexRow, new Vector3(cell.X, Ground.UnitHeight, cell.Z));
        // Near level 0 is unlocked from the first run; the first far and magic units announce themselves.
        if (kind != TYPE_PLAYER.ATK_NEAR)
            UnlockLevel(kind, 0);
    }

    /// <summary>Each shop button shows its price when the coins reach it, else the video icon.</summary>
    private void UpdateStatusBuyPlayer()
    {
        foreach (var kind in UnitKinds.All)
        {
            var k = kind.Index;
            var price = ShopPrice.Of(kind);
            var affordable = coinGame >= price;
            if (affordable)
                listCoinBuyPlayer[k].text = FormatNumber(price);
            listCoinBuyPlayer[k].gameObject.SetActive(affordable);
            listObjVideoAdsPlayer[k].SetActive(!affordable);
        }
    }

    /// <summary>The shop's videos pay here: two units of the kind on two free cells, no coins taken.</summary>
    private void ListenForUnitRewards()
    {
        RewardVideoDispatch.SetReward(TYPEREWARDVIDEO.GET_NEAR, RewardPlayerNear_VideoAds);
        RewardVideoDispatch.SetReward(TYPEREWARDVIDEO.GET_FAR, RewardPlayerFar_VideoAds);
        RewardVideoDispatch.SetReward(TYPEREWARDVIDEO.GET_PHEP, RewardPlayerPhep_VideoAds);
    }

    public void RewardPlayerNear_VideoAds() => RewardTwoUnits(TYPE_PLAYER.ATK_NEAR);

    public void RewardPlayerFar_VideoAds() => RewardTwoUnits(TYPE_PLAYER.ATK_FAR);

    public void RewardPlayerPhep_VideoAds() => RewardTwoUnits(TYPE_PLAYER.ATK_PHEP);

    // The second look for a free cell comes after the first unit stands, so the two take different cells.
    private void RewardTwoUnits(TYPE_PLAYER kind)
    {
        CreateSuccessPlayer(kind, GetPosPlayerCreate());
        CreateSuccessPlayer(kind, GetPosPlayerCreate());
    }
}
