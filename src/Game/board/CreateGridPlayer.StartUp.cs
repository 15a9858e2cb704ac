using System.Globalization;
using Kestrovar.Game.Shared;
using Kestrovar.Platform;
using Kestrovar.Platform.Diagnostics;

namespace Kestrovar.Game.Board;

/// <summary>The small steps of the board's start-up: coins, scenery, labels and the duel lock.</summary>
public partial class CreateGridPlayer
{
    /// <summary>The columns of a row in the order new units take them: from the middle outwards.</summary>
    private static readonly int[] FillColumns = [2, 1, 3, 0, 4];

    private void ReadCoins()
    {
        coinGame = ParseCoins(PlayerPrefs.GetString(SaveKeys.mCoin, "0"));
        if (Coin_Txt is not null)
            Coin_Txt.text = FormatNumber(coinGame);
    }

    /// <summary>A hand-edited coin text that is not a number counts as no coins; the key is left as it is.</summary>
    internal static long ParseCoins(string text)
    {
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var coins))
            return coins;
        Debug.Log($"Saved coins {LogText.Quote(text)} are not a number; starting from 0.");
        return 0;
    }

    private void PickEnvironment()
    {
        if (listMat_Envi.Length == 0)
            return;
        var a = Rng.Range(0, listMat_Envi.Length);
        mat_Envi = listMat_Envi[a];
        if (ObjectEnvi1?.GetComponent<MeshRenderer>() is { } envi1)
            envi1.material = mat_Envi;
        if (ObjectEnvi2?.GetComponent<MeshRenderer>() is { } envi2)
            envi2.materials = [mat_Envi, mat_Envi];
        var grounds = a switch { 0 => listMatDung_OfEnvi_0, 1 => listMatDung_OfEnvi_1, _ => [] };
        if (grounds.Length > 0)
            mat_Dung = grounds[Rng.Range(0, grounds.Length)];
    }

    /// <summary>Every enabled mesh on the object or below takes the picked ground material.</summary>
    private void PaintGround(GameObject obj)
    {
        foreach (var mesh in obj.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (mesh.enabled)
                mesh.material = mat_Dung;
        }
    }

    private void ShowModeLabels()
    {
        var duel = ConstanceGame.IS_MODE_PVP;
        if (duel)
        {
            SetLabel(listObjectPVP[0], "Player");
            SetLabel(listObjectPVP[1], ConstanceGame.NAME_PLAYER_1 ?? "");
        }
        else if (Level_Txt is not null)
        {
            Level_Txt.text = "LEVEL " + (savedLevel + 1).ToString(CultureInfo.InvariantCulture);
        }
        NameLevel_Txt?.gameObject.SetActive(!duel);
        Level_Txt?.gameObject.SetActive(!duel);
        SetAllActive(listObjectPVP, duel);
    }

    private static void SetLabel(GameObject obj, string text)
    {
        if (obj.GetComponentInChildren<Text>(includeInactive: true) is { } label)
            label.text = text;
    }

    private void BuildFillOrder()
    {
        for (var r = 0; r < numberRow; r++)
        {
            foreach (var c in FillColumns)
                listPosContainerPlayer.Add(new EntityPosPlayer(c, r));
        }
    }

    private void ShowDuelLock()
    {
        var unlocked = savedLevel + 1 >= 10;
        if (PVP_Btn is not null)
            PVP_Btn.interactable = unlocked;
        UnlockPVP_Txt?.gameObject.SetActive(!unlocked);
    }
}
