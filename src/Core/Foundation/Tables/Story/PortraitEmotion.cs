namespace Tarnvale.Core.Foundation;

/// <summary>The face that a speaker's portrait shows.</summary>
public enum PortraitEmotion
{
    None = -1,
    Smile = 0,
    Pain = 1,
    Shy = 2,
    Surprise = 3,
    Angry = 4,
    Sulk = 5,
    Expect = 6,
    Flustered = 7,
    Sad = 8,
    Max = 9,
}
