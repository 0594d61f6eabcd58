namespace Tarnvale.Client.UI;

/// <summary>A listener that is told a one-byte code and an index.</summary>
public delegate void BroadCasterFunc6(byte type, int id);
