/*
 * Fills the enemy side of a level from the zero-based saved level. LoadMapLevel picks a boss, coin
 * boxes or a formation, tested in that order. Inside the table, ForEachGroup turns an entry into
 * slots for boxes or units; past its end, counts and levels are drawn at random. Every path clones
 * a template, sets its fields and ends in Enlist, which loads the unit and adds it to
 * listAllEnemy, the list that must run empty for a win.
 */
using System.Globalization;
using Kestrovar.Game.Combat;
using Kestrovar.Game.Shared;
using Kestrovar.Platform;

namespace Kestrovar.Game.Board;

/// <summary>
/// The level's opponents: a boss on shown levels 5, 10, 20, 30, ...; coin boxes on the bonus levels 4, 9, 14, ...;
/// otherwise a formation from the level table, or a generated one past its end.
/// </summary>
public partial class CreateGridPlayer
{
    /// <summary>Formations of the first 30 levels: groups "count,level,kind" joined by "|", kinds n, f and p.</summary>
    private static readonly string[] LevelTable =
    [
        "2,0,n",
        "1,1,f|1,0,n",
        "1,1,f|2,0,n",
        "1,2,f|2,1,n",
        "1,2,p|3,1,n",
        "1,1,p|1,1,f|2,2,n",
        "1,3,p|3,1,n|1,2,n",
        "2,2,p|3,2,n|1,3,n",
        "1,2,p|2,2,f|2,3,n",
        "1,3,p|1,3,f|3,2,n|2,3,n",
        "1,0,f|1,2,p|1,3,p|2,2,n|1,3,n",
        "2,2,f|1,3,p|1,3,n",
        "2,3,p|3,2,n|1,3,n",
        "2,2,f|2,3,p|2,3,n",
        "1,4,p|1,2,f|1,3,p|1,2,n|2,3,n",
        "2,3,p|1,4,f|2,3,n|1,4,n",
        "2,2,p|2,4,f|1,3,n|1,4,n",
        "2,3,p|2,3,f|2,3,n|1,2,n",
        "1,3,f|1,4,p|4,1,n|2,3,n",
        "2,4,f|1,3,p|1,4,p|3,2,n|2,4,n",
        "1,4,f|1,4,p|3,1,n|2,3,n",
        "1,4,f|1,4,p|3,3,n|1,4,n",
        "2,4,p|2,4,f|2,2,n|2,3,n",
        "2,4,p|1,5,f|1,4,p|2,4,n",
        "2,5,p|1,6,f|2,3,n|2,4,n|1,5,n",
        "2,5,p|1,6,p|1,6,f|3,3,n|2,5,n",
        "2,5,f|1,6,p|2,4,n|2,3,n",
        "1,6,p|1,6,f|2,5,p|1,6,n|2,4,n",
        "2,6,p|2,6,f|2,6,n|1,5,n|3,4,n",
        "3,6,p|3,6,f|2,5,n|1,6,n|1,7,n",
    ];

    private static readonly Quaternion FacingBoard = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    private void LoadMapLevel()
    {
        // AddRange appends, so this may run only once per board: a second call would make 60
        // entries, and lv 30 would replay entry 0 instead of getting a generated formation.
        listMapLv.AddRange(LevelTable);
        var lv = savedLevel;
        // lv counts from 0, so 4 is shown level 5 and 9, 19, 29 are shown levels 10, 20, 30. Shown
        // level 15 (lv 14) fails this test and the bonus test, and gets a formation.
        if (lv == 4 || (lv + 1) % 10 == 0)
        {
            NameLevel_Txt!.text = "BOSS";
            switch (lv)
            {
                case 4: CreateBossByIndex(0, 2); break;
                case 9: CreateBossByIndex(1, 3); break;
                case 19: CreateBossByIndex(2, 3); break;
                default:
                    // The draw indexes listBoss directly, which relies on Rng.Range leaving out
                    // its upper bound.
                    var indexBoss = Rng.Range(0, listBoss.Length);
                    CreateBossByIndex(indexBoss, Rng.Range(2, 5));
                    break;
            }
        }
        else if ((lv - 3) % 5 == 0)
        {
            NameLevel_Txt!.text = "BONUS COIN";
            CreateBoxCoin_Farm(lv, listMapLv);
        }
        else
        {
            NameLevel_Txt!.text = "";
            // lv is the table index, so with 30 entries lv 30 is the first generated formation.
            if (lv >= listMapLv.Count)
                LoadEnemyGame();
            else
                ForEachGroup(listMapLv[lv], (slot, level, kind) => PlaceTableEnemy(kind, level, slot));
        }
    }

    /// <summary>Calls <paramref name="place"/> for every slot of a table entry, groups taking consecutive slots.</summary>
    private static void ForEachGroup(string entry, Action<int, int, string> place)
    {
        // Splitting an empty entry would still give one empty field, on which int.Parse throws;
        // returning here places nobody.
        if (entry.Length == 0)
            return;
        // The slot runs on across groups: "1,1,f|2,0,n" calls place with (0, 1, f), (1, 0, n) and
        // (2, 0, n).
        var slot = 0;
        foreach (var group in entry.Split('|'))
        {
            var fields = group.Split(',');
            var count = int.Parse(fields[0], CultureInfo.InvariantCulture);
            var level = int.Parse(fields[1], CultureInfo.InvariantCulture);
            for (var j = 0; j < count; j++)
                place(slot++, level, fields[2]);
        }
    }

    private void PlaceTableEnemy(string kind, int level, int slot)
    {
        // The level also indexes the kind's template array, which must therefore reach the highest
        // level the table gives that kind.
        var type = UnitKinds.FromTableLetter(kind).Type;
        PlaceEnemy(TemplatesOf(type)[level], type, level, slot, "Enemy" + slot.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>An enemy on its standing place <paramref name="slot"/>, made as every enemy of a level is made.</summary>
    public void PlaceEnemy(Prefab template, TYPE_PLAYER type, int level, int slot, string enemyName)
    {
        // Only X and Z come from the marker. The fullest table entries hold ten units, so markers
        // 0 to 9 must exist.
        var at = listPosShowEnemy[slot].transform.position;
        var enemy = Instantiate(template, new Vector3(at.X, Ground.UnitHeight, at.Z), FacingBoard);
        enemy.name = enemyName;
        enemy.tag = "Enemy";
        var pc = enemy.GetComponent<PlayerController>()!;
        pc.isEnemy = true;
        pc.typePlayer = type;
        pc.indexLevel = level;
        // Enlist runs LoadPlayer, so type and level must be set before it; otherwise loading would
        // see the template's values.
        Enlist(enemy, pc);
    }

    private void CreateBossByIndex(int indexBoss, int indexLevel)
    {
        // A boss stands at this fixed point and takes no slot marker.
        var boss = Instantiate(listBoss[indexBoss], new Vector3(0f, 0.82f, 2.62f), FacingBoard);
        boss.name = "Boss";
        boss.tag = "Enemy";
        var pc = boss.GetComponent<PlayerController>()!;
        pc.isEnemy = true;
        pc.typePlayer = TYPE_PLAYER.ATK_NEAR;
        pc.indexLevel = indexLevel;
        Enlist(boss, pc);
    }

    private void CreateBoxCoin_Farm(int lv, List<string> listMapLv)
    {
        if (lv < listMapLv.Count)
        {
            // The kind letter is ignored: lv 3 reads "1,2,f|2,1,n" and gets one box of level 2 and
            // two of level 1.
            ForEachGroup(listMapLv[lv], (slot, level, _) => PlaceCoinBox(slot, () => level));
            return;
        }
        var n = Rng.Range(2, 5);
        for (var i = 0; i < n; i++)
            PlaceCoinBox(i, () => Rng.Range(0, 4));
    }

    /// <summary>The level is asked for once the box is cloned, which keeps the random draws in their order.</summary>
    private void PlaceCoinBox(int slot, Func<int> level)
    {
        var at = listPosShowEnemy[slot].transform.position;
        var box = Instantiate(ObjectBoxCoinFarm!, new Vector3(at.X, 1.24f, at.Z), FacingBoard);
        box.name = "BoxFarm" + slot.ToString(CultureInfo.InvariantCulture);
        box.tag = "Enemy";
        var pc = box.GetComponent<PlayerController>()!;
        pc.typePlayer = TYPE_PLAYER.ATK_NEAR;
        pc.indexLevel = level();
        Enlist(box, pc);
    }

    private void LoadEnemyGame()
    {
        var n = Rng.Range(2, 5);
        for (var i = 0; i < n; i++)
        {
            var level = Rng.Range(0, 4);
            PlaceEnemy(listPlayerFar[level], TYPE_PLAYER.ATK_FAR, level, i, "Enemy" + i.ToString(CultureInfo.InvariantCulture));
        }
        // The near units take the slots after the far ones: with n = 3 they stand on 3 to 5. Names
        // restart at Enemy0, so a name does not identify one enemy.
        for (var i = 0; i < 3; i++)
        {
            var level = Rng.Range(0, 4);
            PlaceEnemy(listPlayerNear[level], TYPE_PLAYER.ATK_NEAR, level, n + i, "Enemy" + i.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>The end of every enemy creation: off the board, loaded, under the unit parent, on the enemy list.</summary>
    private void Enlist(GameObject enemy, PlayerController pc)
    {
        // Cells count from 0, so -1 matches no cell of the board.
        pc.indexColumn = -1;
        pc.indexRow = -1;
        pc.LoadPlayer();
        enemy.transform.SetParent(ParentListPlayer, true);
        listAllEnemy.Add(enemy);
    }
}
