namespace Tarnvale.Client.Session;

/// <summary>Who decides what happens in a world.</summary>
public enum WorldConnect
{
    /// <summary>The client alone.</summary>
    Self = 0,

    /// <summary>A room hosted inside the client.</summary>
    Simulated = 1,

    /// <summary>A room server.</summary>
    Network = 2,
}
