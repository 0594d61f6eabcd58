namespace Tarnvale.Engine.UI;

/// <summary>Hears a pointer come down on its object or below it, and lift again wherever that is.</summary>
public interface IPressListener
{
    void OnPointerDown(Pointer pointer) { }

    /// <summary>Also sent when an enclosing object takes the pointer for a drag.</summary>
    void OnPointerUp(Pointer pointer) { }
}
