namespace Kestrovar.Game.Scenes.Units;

/// <summary>What the collection calls each unit level, per kind: ranks that grow with the level.</summary>
public static class UnitNames
{
    public static readonly string[] Near =
        ["Recruit", "Squire", "Swordsman", "Guard", "Knight", "Champion", "Paladin", "Warlord", "Hero", "Legend"];

    public static readonly string[] Far =
        ["Scout", "Hunter", "Archer", "Ranger", "Marksman", "Sharpshot", "Sniper", "Deadeye", "Stormbow", "Starshot"];

    public static readonly string[] Phep =
        ["Apprentice", "Adept", "Mage", "Sorcerer", "Wizard", "Warlock", "Enchanter", "Archmage", "Sage", "Archon"];
}
