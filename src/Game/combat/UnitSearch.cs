using Kestrovar.Platform;

namespace Kestrovar.Game.Combat;

/// <summary>The target search of units and of the robot.</summary>
public static class UnitSearch
{
    /// <summary>
    /// The nearest unit of the list that still exists and stands, measured from <paramref name="from"/>; of two
    /// equally near, the earlier in the list. Null for an empty or fallen list.
    /// </summary>
    public static Transform? Closest(Vector3 from, List<GameObject> units)
    {
        Transform? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var unit in units)
        {
            if (!unit.Exists() || unit.GetComponent<PlayerController>() is not { isDie: false })
                continue;
            var distance = Vector3.Distance(from, unit.transform.position);
            if (distance < bestDistance)
            {
                best = unit.transform;
                bestDistance = distance;
            }
        }
        return best;
    }
}
