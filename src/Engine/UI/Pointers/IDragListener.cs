namespace Tarnvale.Engine.UI;

/// <summary>Hears a pointer that came down on its object or below it and has moved past the drag threshold.</summary>
public interface IDragListener
{
    void OnBeginDrag(Pointer pointer) { }

    void OnDrag(Pointer pointer) { }

    void OnEndDrag(Pointer pointer) { }
}
