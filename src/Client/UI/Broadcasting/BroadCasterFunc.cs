namespace Tarnvale.Client.UI;

/// <summary>A listener that is told only that something changed.</summary>
public delegate void BroadCasterFunc();
