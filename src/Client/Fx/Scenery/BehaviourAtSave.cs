namespace Tarnvale.Client.Fx;

/// <summary>Tells authoring tools in which state to save its object. It does nothing in the game.</summary>
public sealed class BehaviourAtSave : Component
{
    public enum Behaviour
    {
        Activate,
        Inactivate,
        Transparent,
        Opaque,
        AlwaysActive,
    }

    [Authored]
    public Behaviour behaviour = Behaviour.Inactivate;
}
