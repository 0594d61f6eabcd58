namespace Tarnvale.Engine.UI;

/// <summary>
/// Sits beside a control and may hold it shut for a while after a click, such as until what the click asked for has
/// been answered. A shut control takes no press and no click, and does not dim.
/// </summary>
public interface IClickGate
{
    bool IsShut { get; }

    /// <summary>A click has just gone through.</summary>
    void Passed();
}
