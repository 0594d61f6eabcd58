namespace Tarnvale.Client.Modes;

/// <summary>One kind of tower score: this run's, the best so far, which of them is higher, and the run's grade.</summary>
public sealed class ScoreColumn : Component
{
    [Authored]
    Text curScore,
        topScore,
        indicator,
        rank;

    public void SetText(int idx, VTowerScoreInfo vCur, VTowerScoreInfo vTop, DictTower vMax) =>
        SetText(vCur.GetScore(idx), vTop.GetScore(idx), vMax.GetScore(idx));

    public void SetText(int cur, int top, int max)
    {
        curScore.Value = CommonUI.GetScoreSTR(cur, max);
        if (top >= 0)
            topScore.Value = CommonUI.GetScoreSTR(top, max);
        indicator.Value = CommonUI.GetScoreIndicator(cur, top);
        rank.Value = CommonUI.GetRankColorSTR((float)cur / Math.Max(1, max));
    }
}
