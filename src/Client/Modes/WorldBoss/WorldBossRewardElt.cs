namespace Tarnvale.Client.Modes;

/// <summary>Marks an entry of the world boss lobby's reward list; the slot in it does the showing.</summary>
public sealed class WorldBossRewardElt : Component;
