namespace Tarnvale.Core.Net;

/// <summary>
/// What a connection that came past its address's new connections must do: send its login as its first event, since
/// a player's client does so at once and a stranger's churn of heartbeats or silent connections shows nothing.
/// </summary>
/// <param name="IsLogin">Which events are logins.</param>
/// <param name="Pass">Told of a connection whose first event is a login, before the login is served.</param>
/// <param name="Fail">Closes a connection whose first event is none.</param>
internal sealed record ArrivalTrial(Func<EEventID, bool> IsLogin, Action<NetPeer> Pass, Action<NetPeer> Fail);
