namespace Tarnvale.Client.UI;

/// <summary>A listener that is told the id of a table row.</summary>
public delegate void BroadCasterFunc5(short id);
