namespace Tarnvale.Engine.UI;

/// <summary>Hears the mouse wheel while the mouse is over its object or anything below it.</summary>
public interface IWheelListener
{
    /// <param name="notches">Its y is positive away from the player.</param>
    void OnWheel(Vector2 notches);
}
