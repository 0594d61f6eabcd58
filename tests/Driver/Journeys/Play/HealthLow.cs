using Tarnvale.Client.Session;
using Tarnvale.Client.Units;

namespace Tarnvale.Driver;

/// <summary>The lowest share of health that the hero fell to in the running stage, which the stage journeys print.</summary>
static class HealthLow
{
    static float lowest = 1;
    static int level;

    public static void Note(UnitAction hero)
    {
        if (lowest == 1)
            level = AccountData.currentUnitLv;
        if (hero.hp)
            lowest = MathF.Min(lowest, MathF.Max(0, hero.hp.Get()) / hero.stat.buffStat.finalMaxHP);
    }

    /// <summary>Prints how the stage went, and starts over for the next.</summary>
    public static void Report(int stage, bool won)
    {
        Console.WriteLine($"  stage {stage} at level {level}: {(won ? "won" : "lost")}, health fell to {lowest:P0}");
        Forget();
    }

    /// <summary>Starts over, for a stage entered after fights that are not to count.</summary>
    public static void Forget() => lowest = 1;
}
