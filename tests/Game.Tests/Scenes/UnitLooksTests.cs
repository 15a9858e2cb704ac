/*
 * Compares how spawned units look, by the names and materials of their mesh parts rather than by
 * rendered pictures. For each attack kind the test walks the level templates pairwise and requires
 * a different set of marks at each step, then spawns the same template as hero and as enemy to
 * compare their clothes.
 */
using Kestrovar.Platform;

namespace Kestrovar.Game.Tests.Scenes;

public class UnitLooksTests
{
    /// <summary>Every part's name and material apart from the clothes, whose colour deepens by level anyway.</summary>
    private static HashSet<string> Marks(PlayerController unit)
    {
        var renderers = new List<MeshRenderer>();
        unit.gameObject.GetComponentsInChildren(renderers);
        // The result is a set, so parts sharing both name and material count once, and a step that
        // only repeated such a part would not register as a change. A renderer without a material
        // still counts, by its name.
        return renderers.Where(r => !unit.listClothes.Contains(r)).Select(r => $"{r.gameObject.name}:{r.material?.name}").ToHashSet();
    }

    [Theory]
    [InlineData(TYPE_PLAYER.ATK_NEAR)]
    [InlineData(TYPE_PLAYER.ATK_FAR)]
    [InlineData(TYPE_PLAYER.ATK_PHEP)]
    public void Every_level_step_adds_a_mark_to_the_body_and_enemies_wear_red(TYPE_PLAYER kind)
    {
        using var host = GameHost.BootToLevel();
        var templates = host.Board.TemplatesOf(kind);
        // Starting at 1 gives each template a predecessor. The indexes are zero-based and the
        // message is not: level 1 compares templates[0] with templates[1] and reports levels 1 and
        // 2.
        for (var level = 1; level < templates.Length; level++)
        {
            var lower = Marks(UnitSpawn.Loaded(templates[level - 1], kind, level - 1, enemy: false));
            var higher = Marks(UnitSpawn.Loaded(templates[level], kind, level, enemy: false));
            Assert.False(lower.SetEquals(higher), $"{kind} levels {level} and {level + 1} wear the same marks");
        }

        var hero = UnitSpawn.Loaded(templates[3], kind, 3, enemy: false);
        var enemy = UnitSpawn.Loaded(templates[3], kind, 3, enemy: true);
        // Assert.All passes on an empty list, and the colour check below reads element 0, so the
        // list must be shown to hold something first.
        Assert.NotEmpty(enemy.listClothes);
        Assert.All(enemy.listClothes, part => Assert.StartsWith("Enemy", part.material!.name, StringComparison.Ordinal));
        Assert.All(hero.listClothes, part => Assert.DoesNotContain("Enemy", part.material!.name, StringComparison.Ordinal));
        var red = enemy.listClothes[0].material!.color;
        // Red has to lead green by more than 0.2 and blue by more than 0.1; a colour of 0.8, 0.2,
        // 0.3 passes, while a bright grey fails.
        Assert.True(red.r > red.g + 0.2f && red.r > red.b + 0.1f, $"enemy clothes {red}");
    }
}
