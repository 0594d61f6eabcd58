namespace Tarnvale.Sandbox;

/// <summary>How a tower run scores against its floor's maxima, and which run a floor keeps.</summary>
static class TowerScore
{
    /// <summary>Every run that reaches the end earns the base; the others need the floor won.</summary>
    public static VTowerScoreInfo Of(DictTower floor, bool won, float heroHp, float enemyHp, float timeLeft) =>
        new()
        {
            m_nBaseScore = floor.baseScore,
            m_nClearScore = won ? floor.clearScore : 0,
            m_nTimeScore = won ? Share(floor.timeScoreMax, timeLeft) : 0,
            m_nDamageScore = Share(floor.damageScoreMax, 1 - enemyHp),
            m_nHPScore = won ? Share(floor.HPScoreMax, heroHp) : 0,
            m_bClear = won,
        };

    /// <summary>Keeps the higher total of the two, and what the floor has already earned: a win, a pass.</summary>
    public static void Keep(TowerClimb climb, short stage, VTowerScoreInfo run)
    {
        var kept = climb.Floors.GetValueOrDefault(stage);
        var best = kept is null || run.GetSum() > kept.GetSum() ? new VTowerScoreInfo(run) : kept;
        best.m_bClear = run.m_bClear || kept is { m_bClear: true };
        best.m_bSkip = kept is { m_bSkip: true };
        climb.Floors[stage] = best;
        if (run.m_bClear)
            climb.BestScore = Math.Max(climb.BestScore, run.GetSum());
    }

    static int Share(int most, float rate) => (int)MathF.Round(most * Math.Clamp(rate, 0, 1));
}
