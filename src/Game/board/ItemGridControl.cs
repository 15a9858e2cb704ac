using Kestrovar.Platform;

namespace Kestrovar.Game.Board;

/// <summary>
/// One cell of the board. The board numbers it when it builds the grid; its highlight shows where a held unit
/// would land. What stands on it is learnt from trigger callbacks, in the other part of this class.
/// </summary>
public partial class ItemGridControl : MonoBehaviour
{
    public int Index;
    public int indexColumn;
    public int indexRow;
    public bool isContainerPlayer;
    public GameObject[] listLines = [];
    public GameObject? GroundMaterial;
    public Material[] listMatLine = [];
    public Material[] listGroundMaterial = [];
    public int layerMask;
    public List<GameObject> listPlayerGrid = new();

    public void SelectedItem()
    {
        if (CreateGridPlayer.instance is { isStartFight: true })
            return;
        SetLook(listMatLine[1], listGroundMaterial[1]);
    }

    /// <summary>
    /// Back to the look the board gave the cell at start, lines in the ground's material; a line left in the plain line
    /// material would outline the cell as if it were taken.
    /// </summary>
    public void UnSelectItem()
    {
        var ground = CreateGridPlayer.instance?.mat_Dung;
        SetLook(ground ?? listMatLine[0], ground);
    }

    public void HideAllLineItem()
    {
        foreach (var line in listLines)
            line.SetActive(false);
    }

    /// <summary>The ground changes once per line, so a cell without lines keeps its ground.</summary>
    private void SetLook(Material line, Material? ground)
    {
        foreach (var l in listLines)
        {
            if (l.GetComponent<MeshRenderer>() is { } lineMesh)
                lineMesh.material = line;
            if (GroundMaterial?.GetComponent<MeshRenderer>() is { } groundMesh)
                groundMesh.material = ground;
        }
    }
}
