namespace Kestrano;

/// <summary>How a daily mission is shown, in the order of the list.</summary>
public enum EDailyMissionState
{
    eRewardable = 0,
    eProgress = 1,
    eAcceptable = 2,
    eComplete = 3,
}
