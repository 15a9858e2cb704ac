namespace Kestrovar.Game.Shared;

/// <summary>What the rewarded video being shown pays for.</summary>
public enum TYPEREWARDVIDEO
{
    NONE = 0,
    GET_NEAR = 1,
    GET_FAR = 2,
    GET_PHEP = 3,
    CLAMP_MUL = 4,
    SPIN_LUCKY = 5,
    SKILL_ROBOT = 6,
    SKILL_MAYBAY = 7,
    SKILL_DONGBANG = 8,
}
