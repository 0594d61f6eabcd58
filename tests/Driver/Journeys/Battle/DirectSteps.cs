using Tarnvale.Client.Units;
using Tarnvale.Client.Worlds;

namespace Tarnvale.Driver;

/// <summary>Steps of a play that is started directly, with no account.</summary>
public static class DirectSteps
{
    /// <returns>My unit, once the play has opened.</returns>
    public static UnitAction StartDirectly(this Player player, DirectStart start)
    {
        player.Launch(start);
        player.WaitFor(() => World.single && World.playing);
        return player.Hero;
    }

    public static void Heal(this UnitAction unit) => unit.hp!.Set(unit.stat.buffStat.finalMaxHP);
}
