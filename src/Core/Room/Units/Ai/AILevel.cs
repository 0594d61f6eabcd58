namespace Universal;

/// <summary>How well a computer-driven unit defends itself: normal rolls away, hard also guards.</summary>
public enum AILevel
{
    eDoll,
    eEasy,
    eNormal,
    eHard,
}
