namespace Tarnvale.Core.Foundation;

/// <summary>Where the automatic walk through the town is heading. It outlives changes of field.</summary>
public static class TownPathInfo
{
    public static EPathTargetType targetType = EPathTargetType.eNone;

    /// <summary>The NPC or gate to reach; -1 for none.</summary>
    public static short id = -1;
    public static DictNPC? autoGreetingNpc;

    /// <summary>The player has taken over, so nobody is greeted on arrival.</summary>
    public static bool terminatedUnitMove;
}
