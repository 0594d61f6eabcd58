namespace Tarnvale.Engine.UI;

/// <summary>Hears a pointer that came down and lifted on its object, with no drag between.</summary>
public interface IClickListener
{
    void OnPointerClick(Pointer pointer);
}
