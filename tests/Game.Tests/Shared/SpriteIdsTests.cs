/*
 * Boots the game to its level, gathers the sprite ids held by the components under the engine's
 * roots, and checks each against SpriteIds.All.
 */
using System.Reflection;
using Kestrovar.Platform;

namespace Kestrovar.Game.Tests.Shared;

public class SpriteIdsTests
{
    [Fact]
    public void Every_picture_the_scenes_show_or_switch_to_has_its_id_in_the_table()
    {
        using var host = GameHost.BootToLevel();
        var used = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var root in host.Engine.Roots)
        {
            // Inactive objects are included, so panels that are hidden at the start are checked
            // too.
            foreach (var component in root.GetComponentsInChildren<Component>(includeInactive: true))
                AddSprites(component, used);
        }

        // Assert.All passes on an empty set, so this catches a search that found nothing.
        Assert.NotEmpty(used);
        Assert.All(used, id => Assert.Contains(id, SpriteIds.All));
    }

    /// <summary>An image's picture, and the pictures a screen keeps to switch it to (lists of ids or of looks).</summary>
    private static void AddSprites(Component component, SortedSet<string> used)
    {
        if (component is Image { sprite: { } shown })
            used.Add(shown);
        // Only public instance fields are read; ids kept in private fields or properties go
        // unnoticed.
        foreach (var field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // Looks always carry a sprite, but a string array may hold any text, so it counts only
            // if its field name contains "Img" or "Image".
            if (field.GetValue(component) is SpriteLook[] looks)
                used.UnionWith(looks.Select(l => l.Sprite));
            else if (field.GetValue(component) is string[] ids && (field.Name.Contains("Img") || field.Name.Contains("Image")))
                used.UnionWith(ids);
        }
    }
}
