namespace Tarnvale.Client.UI;

/// <summary>A listener that is told the uids of several items.</summary>
public delegate void BroadCasterFunc3(List<long> list_uid);
