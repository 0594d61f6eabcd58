namespace Tarnvale.Client.UI;

/// <summary>What a tween does at the end of a run.</summary>
public enum TWLoop
{
    Once,
    Loop,
    PingPong,
}
