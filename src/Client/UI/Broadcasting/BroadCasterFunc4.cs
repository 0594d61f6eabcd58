namespace Tarnvale.Client.UI;

/// <summary>A listener that is told a one-byte code.</summary>
public delegate void BroadCasterFunc4(byte type);
