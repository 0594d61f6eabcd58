namespace Tarnvale.Client.Hud;

/// <summary>The best score, my score and this run's damage, with the countdown at each end of which the boss's frenzy grows.</summary>
public sealed class WorldBossPlayInfo : TripleDamages
{
    const int ThisRun = 2;

    [Authored]
    public TimeExpress crazyTimeLimit;

    /// <summary>The level of the next frenzy.</summary>
    int crazyBuffStep = 1;
    UniversalBuffStat? buffStat;

    /// <summary>On the scene clock. A field, since a routine would not outlast the HUD's being hidden.</summary>
    float? nextCountAt;

    public void SetBuffStat(UniversalBuffStat stat) => buffStat = stat;

    public void SetDmg(float dmg) => _SetDmg(ThisRun, dmg);

    public float GetDmg() => _GetDmg(ThisRun);

    public void Stop()
    {
        nextCountAt = null;
        crazyTimeLimit.Stop();
        UITweenAlpha.Start(crazyTimeLimit.SceneObject, 1, 0, TWParam.New(0.25f).Curve(TWCurve.CurveLevel2));
    }

    protected override void OnCreated()
    {
        _SetDmg(0, PageWorldBoss.listRank?.FirstOrDefault()?.m_fTotScore ?? 0);
        _SetDmg(1, PageWorldBoss.vInfo?.m_fMyTotScore ?? 0);
        SetDmg(0);
        CountDown("UI0413", DictStatic.WorldBoss.crazyStartSec);
    }

    protected override void OnFrame()
    {
        if (nextCountAt is not { } due || Clock.SceneTime < due)
            return;
        nextCountAt = null;
        CountDown("UI0414", DictStatic.WorldBoss.crazyBuffSec);
    }

    void CountDown(string key, int seconds)
    {
        crazyTimeLimit.encapsulizeStrCode = key;
        crazyTimeLimit.RemainTime(seconds);
        crazyTimeLimit.onZero = RaiseFrenzy;
    }

    void RaiseFrenzy()
    {
        AddBuff(UniversalBuffMgr.WORLDBOSS_CRAZYBUFF, DictStatic.WorldBoss.crazyBuffID);
        if (GamePlayInfo.bossInfo is { } boss)
            AddBuff(UniversalBuffMgr.WORLDBOSS_CRAZYBUFF_EX, boss.sExBuffID);
        crazyBuffStep++;
        nextCountAt = Clock.SceneTime + 1;
    }

    void AddBuff(int group, short id)
    {
        if (DictMagicEffect.Get(id) is { } effect)
            World.single.buffMgr.AddPermanentBuff(group, buffStat, effect, crazyBuffStep);
    }
}
