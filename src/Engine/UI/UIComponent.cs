namespace Tarnvale.Engine.UI;

/// <summary>A component whose object has a <see cref="UIRect"/>.</summary>
public abstract class UIComponent : Component
{
    public UIRect UIRect =>
        Transform as UIRect ?? throw new InvalidOperationException($"{GetType().Name} on '{Name}' needs a UIRect.");

    /// <summary>Stores a value and tells whether it is a new one.</summary>
    private protected static bool Change<T>(ref T member, T value)
    {
        bool isNew = !EqualityComparer<T>.Default.Equals(member, value);
        member = value;
        return isNew;
    }
}
