namespace Tarnvale.Client.Modes;

/// <summary>Sets the score of a tower run beside the floor's best before it, column by column.</summary>
public sealed class PageRurivUdereScoreResult : Page
{
    /// <summary>In the order of <see cref="VTowerScoreInfo.GetScore"/>.</summary>
    [Authored]
    ScoreColumn[] scores = [];

    [Authored]
    ScoreColumn totalScore;

    public void SetInfo(short stage, VTowerScoreInfo vCur)
    {
        if (DictTower.Get(stage) is not { } vMax)
            return;
        var vTop = PageRurivUdere.StageTopScore ?? new VTowerScoreInfo();
        foreach (var (index, column) in scores.Index())
            column.SetText(index, vCur, vTop, vMax);
        totalScore.SetText(vCur.GetSum(), vTop.GetSum(), vMax.totScore);
    }
}
