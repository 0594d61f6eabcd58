namespace Tarnvale.Core.Rules;

/// <summary>
/// The survival arena's reward box, bought with the points of the season: the lobby shows the points against its cost
/// and offers it once they reach it, and the server takes the cost off them, leaving the rest toward the next.
/// </summary>
public static class SurvivalBox
{
    /// <summary>In points; a table's negative cost counts as none.</summary>
    public static int Cost => CostOf(DictStatic.survivalPointForReward);

    public static int CostOf(int tableCost) => Math.Max(tableCost, 0);

    public static bool MayOpen(int points) => MayOpen(points, Cost);

    public static bool MayOpen(int points, int cost) => points >= CostOf(cost);

    public static int PointsAfterOpening(int points) => PointsAfterOpening(points, Cost);

    public static int PointsAfterOpening(int points, int cost) =>
        Math.Max(0, Saturating.ToInt((long)points - CostOf(cost)));
}
