namespace Tarnvale.Core.Room;

/// <summary>Whose agreement a room needs before it skips a cutscene.</summary>
public enum SkipCheck
{
    /// <summary>Skipping is off.</summary>
    None = -1,
    FriendlyOnly,
    All,
}
