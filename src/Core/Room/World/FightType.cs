namespace Tarnvale.Core.Room;

/// <summary>Who fights whom in a room.</summary>
public enum FightType
{
    /// <summary>A town: hits make units react but cost neither HP nor SG.</summary>
    Peaceful,
    vsTeam,
    FreeForAll,
}
