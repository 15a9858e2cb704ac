using Kestrovar.Game.Shared;
using Kestrovar.Platform;

namespace Kestrovar.Game.Scenes;

/// <summary>
/// The game's materials. Sides are told apart by their ring (blue heroes, red enemies) and by their clothes: heroes
/// wear their kind's colour family (steel near fighters, green archers, violet mages), enemies that kind's red (crimson,
/// rust, magenta), so no hero part is red.
/// </summary>
public static class Palette
{
    public static readonly Material HeroRing = Glow("HeroRing", "#2F7BFF");
    public static readonly Material EnemyRing = Glow("EnemyRing", "#FF3B30");
    public static readonly Material Skin = Lit("Skin", "#F2C9A0");
    public static readonly Material Dark = Lit("Dark", "#2B2B33");
    public static readonly Material Wood = Lit("Wood", "#8A5A2B");
    public static readonly Material Steel = Lit("Steel", "#C9D1D9");
    public static readonly Material Gold = Lit("Gold", "#F2B705");
    public static readonly Material Gem = Glow("Gem", "#7DF9FF");
    public static readonly Material Orb = Glow("Orb", "#D98CFF");
    public static readonly Material GreatOrb = Glow("GreatOrb", "#F4C6FF");
    public static readonly Material Stone = Lit("Stone", "#7B8794");
    public static readonly Material String = Lit("String", "#EDE6D6");
    public static readonly Material CellLine = Lit("CellLine", "#FFFFFF");
    public static readonly Material CellLineLit = Glow("CellLineLit", "#FFE066");
    public static readonly Material CellGroundLit = Glow("CellGroundLit", "#9BE39B");

    /// <summary>Environment looks; index 0 and 1 have their own ground sets.</summary>
    public static readonly Material[] Environments = [Lit("Meadow", "#6DBE5A"), Lit("Desert", "#D9B77A")];

    public static readonly Material[] MeadowGrounds = [Lit("MeadowTile", "#8FD16F"), Lit("MossTile", "#7CC46A")];

    public static readonly Material[] DesertGrounds = [Lit("SandTile", "#E9CF97"), Lit("ClayTile", "#DDB883")];

    /// <summary>The ground a scene starts with before the board picks one.</summary>
    public static readonly Material DefaultGround = Lit("Tile", "#A7D98A");

    public static Material Lit(string name, string hex) => new(name, Color.FromHex(hex));

    public static Material Glow(string name, string hex) => new(name, Color.FromHex(hex)) { emission = 1f };

    /// <summary>The kind's main colour, deepening with level so higher units look richer.</summary>
    public static Material KindColour(TYPE_PLAYER kind, int level)
    {
        var (low, high, _) = KindColours(kind);
        return LevelShade($"{kind}{level}", low, high, level);
    }

    /// <summary>The enemy's clothes: the kind's own red, deepening with level as the heroes' colours do.</summary>
    public static Material EnemyColour(TYPE_PLAYER kind, int level) =>
        EnemyColours[(int)kind, level] ??= EnemyShade(kind, level);

    // One material per kind and level, shared by every enemy that wears it.
    private static readonly Material?[,] EnemyColours = new Material?[3, ConstanceGame.NUMBER_PLAYER];

    private static Material EnemyShade(TYPE_PLAYER kind, int level)
    {
        var (low, high) = kind switch
        {
            TYPE_PLAYER.ATK_FAR => ("#E0804F", "#7A2A10"),
            TYPE_PLAYER.ATK_PHEP => ("#D94C8A", "#6A0F3F"),
            _ => ("#D9544D", "#6E1414"),
        };
        return LevelShade($"Enemy{kind}{level}", low, high, level);
    }

    /// <summary>From the low level's colour at level 0 to the high one's at the top level.</summary>
    private static Material LevelShade(string name, string low, string high, int level)
    {
        var t = level / (float)(ConstanceGame.NUMBER_PLAYER - 1);
        return new Material(name, Color.Lerp(Color.FromHex(low), Color.FromHex(high), t));
    }

    public static readonly Material EnemyCape = Lit("EnemyCape", "#3D0A0A");

    /// <summary>The deep shade of the kind, for the capes of high levels.</summary>
    public static Material CapeColour(TYPE_PLAYER kind) => Lit($"{kind}Cape", KindColours(kind).cape);

    private static (string low, string high, string cape) KindColours(TYPE_PLAYER kind) => kind switch
    {
        TYPE_PLAYER.ATK_FAR => ("#9BE07A", "#1E7A3C", "#0F4A22"),
        TYPE_PLAYER.ATK_PHEP => ("#C7A6FF", "#5A1FA8", "#34105F"),
        _ => ("#D5DCE3", "#6B7D8F", "#2F3B4A"),
    };
}
