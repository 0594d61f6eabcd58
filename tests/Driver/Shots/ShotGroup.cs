namespace Tarnvale.Driver;

/// <summary>Screens that are pictured one after another in one running client. Any of them can also be taken alone.</summary>
public abstract class ShotGroup
{
    public abstract IEnumerable<Shot> Shots { get; }

    /// <summary>The time given to fades and slides before each picture.</summary>
    public virtual float SettleSeconds => 0.6f;

    /// <summary>Starts the client and brings it to where every shot of the group begins.</summary>
    public abstract void Enter(Player player);

    /// <summary>Goes back there between two shots, also after one that failed.</summary>
    public abstract void Return(Player player);
}
