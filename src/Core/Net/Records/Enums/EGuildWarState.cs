namespace Kestrano;

/// <summary>Where a guild stands on the way to its next war.</summary>
public enum EGuildWarState : byte
{
    eMatchEnable = 0,
    eMatching = 1,
    eMatchSuccess = 2,
    eGuildWarPlaying = 3,
}
