namespace Tarnvale.Client.Hud;

/// <summary>The kills of a gold run against its quota. The finish report reads its counts.</summary>
public sealed class KillCounter : Component
{
    [Authored]
    public TextFit txtKill;

    /// <summary>Shines at every change.</summary>
    [Authored]
    Graphic mg;

    /// <summary>The Snatcher fell in time, so what it stole is paid after all.</summary>
    public bool recoverSteel;

    bool counting;
    int killCount;
    int maxCount;
    int steelCount;

    public bool completeKill => GetRemainKillCount() == 0;

    /// <summary>Starts the count, which then goes on whether the counter is visible or not.</summary>
    /// <param name="maxCount">The quota; 0 shows none.</param>
    public void Show(int maxCount)
    {
        SceneObject.SetActive(true);
        (counting, this.maxCount) = (true, maxCount);
        Set(0);
    }

    public void Add() => Set(killCount + 1);

    /// <summary>Counts a kill whose gold went to the Snatcher.</summary>
    public void AddSteel() => steelCount++;

    public void Set(int cnt)
    {
        if (!counting)
            return;
        killCount = cnt;
        string text = maxCount > 0 ? $"{killCount}/{maxCount}" : $"{killCount}";
        if (text == txtKill.text)
            return;
        txtKill.text = text;
        if (SceneObject.ActiveInHierarchy)
            ShiningGraphic.Start(mg);
    }

    public int GetKillCount() => killCount;

    public int GetSteelCount() => steelCount;

    public int GetRemainKillCount() => Math.Max(0, maxCount - killCount);
}
