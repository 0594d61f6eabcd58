namespace Tarnvale.Core.Room;

/// <summary>An event of a clip or an effect, in the order of its time.</summary>
public interface ITimedEvent
{
    float Time { get; }
}
