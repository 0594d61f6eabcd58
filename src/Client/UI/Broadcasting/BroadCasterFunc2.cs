namespace Tarnvale.Client.UI;

/// <summary>A listener that is told the uid of an item or a player, or an amount.</summary>
public delegate void BroadCasterFunc2(long uid);
