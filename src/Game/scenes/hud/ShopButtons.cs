/*
 * Builds the three buy buttons through one helper, then hands their price texts and video icons to
 * the board as parallel arrays and returns the button objects for the caller to place among the
 * panel's buttons.
 */
using Kestrovar.Game.Board;
using Kestrovar.Game.Shared;
using Kestrovar.Platform;

namespace Kestrovar.Game.Scenes.Hud;

/// <summary>
/// The shop along the bottom: one button per kind with its picture, name and price, or a video icon.
/// </summary>
public static class ShopButtons
{
    /// <summary>
    /// At a 175 spacing, a width of 160 leaves 15 between buttons and 15 at each edge of the 540
    /// canvas.
    /// </summary>
    private static readonly Vector2 Size = new(160f, 118f);

    public static GameObject[] Build(Transform main, CreateGridPlayer board)
    {
        var near = Item(main, UnitKinds.Near.ShopButton, "sword", "NEAR", -175f, Color.FromHex("#5C6F82"), board.PressCreatePlayerNear);
        var far = Item(main, UnitKinds.Far.ShopButton, "bow", "FAR", 0f, Color.FromHex("#2E8B57"), board.PressCreatePlayerFar);
        var phep = Item(main, UnitKinds.Phep.ShopButton, "staff", "MAGIC", 175f, Color.FromHex("#7A4DC9"), board.PressCreatePhep);
        // Both arrays and the result keep the order near, far, phep, so one index means one kind;
        // MainPanelArea hangs the tutorial ring on element 0.
        board.listCoinBuyPlayer = [near.price, far.price, phep.price];
        board.listObjVideoAdsPlayer = [near.video, far.video, phep.video];
        return [near.button, far.button, phep.button];
    }

    private static (GameObject button, Text price, GameObject video) Item(Transform main, string name, string icon, string caption,
        float x, Color face, Action press)
    {
        var button = Ui.Button(main, name, Ui.Bottom, new Vector2(x, -75f), Size, face, press).transform;
        Ui.Icon(button, "Icon", icon, Ui.Top, new Vector2(-36f, 34f), 46f);
        Ui.Label(button, "Caption", caption, Ui.Top, new Vector2(28f, 34f), new Vector2(90f, 30f), 22f);
        var price = Ui.Label(button, "Price_Txt", "50", Ui.Bottom, new Vector2(14f, -32f), new Vector2(100f, 36f), 28f,
            Color.FromHex("#FFD84D"));
        // Parented to the price, so hiding the price object hides the coin too.
        Ui.Icon(price.transform, "Coin", "coin", new Vector2(0f, 0.5f), new Vector2(-12f, 0f), 28f);
        // Shares the price's row, so it starts hidden.
        var video = Ui.Icon(button, "VideoAds", "video", Ui.Bottom, new Vector2(0f, -32f), 40f).gameObject;
        video.SetActive(false);
        return (button.gameObject, price, video);
    }
}
