namespace Tarnvale.Core.Foundation;

/// <summary>The condition on which a radio talk starts.</summary>
public sealed record RemoteKey(short dunid, byte startcond, byte startparam)
{
    public RemoteKey(short dunid, DictRemoteTalk.EStartType type, byte startparam)
        : this(dunid, (byte)type, startparam) { }

    public override string ToString() => $"{dunid}_{startcond}_{startparam}";
}
