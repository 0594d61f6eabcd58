namespace Tarnvale.Sandbox;

/// <summary>The handler of each event that the game server serves.</summary>
sealed class Routes : Dictionary<EEventID, Action<Request>>;
