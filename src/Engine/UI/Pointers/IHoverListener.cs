namespace Tarnvale.Engine.UI;

/// <summary>Hears a pointer, pressed or not, come over its object or anything below it, and leave.</summary>
public interface IHoverListener
{
    void OnPointerEnter(Pointer pointer) { }

    void OnPointerExit(Pointer pointer) { }
}
