namespace Tarnvale.Engine.Rendering;

/// <summary>Works on the picture of the camera on its object while it is enabled. It is also called without a window.</summary>
public abstract class CameraEffect : Component
{
    protected Camera? Camera { get; private set; }

    /// <summary>Effects run in rising order, and in the order of their enabling within one.</summary>
    protected virtual int Order => 0;

    /// <summary>Whether later frames show what it takes, so that its camera draws even while drawing is paused.</summary>
    protected internal virtual bool KeepsPicture => false;

    /// <summary>Changes the picture in place.</summary>
    protected internal abstract void Apply(RenderTexture picture);

    protected override void OnEnabled()
    {
        Camera = GetComponent<Camera>();
        Camera?.Effects.Insert(Camera.Effects.FindLastIndex(effect => effect.Order <= Order) + 1, this);
    }

    protected override void OnDisabled() => Camera?.Effects.Remove(this);
}
