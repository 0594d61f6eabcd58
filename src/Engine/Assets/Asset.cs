namespace Tarnvale.Engine;

/// <summary>Data that objects share rather than own: copying an object never copies its assets.</summary>
public abstract class Asset : EngineObject
{
    /// <summary>Whether it is too large to stay loaded while nothing uses it.</summary>
    internal virtual bool IsBulky => false;

    /// <summary>Gives back what the asset holds outside the managed heap.</summary>
    protected virtual void OnDestroyed() { }

    private protected sealed override void Dismantle()
    {
        OnDestroyed();
        IsDestroyed = true;
    }
}
