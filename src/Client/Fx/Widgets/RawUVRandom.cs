namespace Tarnvale.Client.Fx;

/// <summary>Moves a picture's window to a random place on its texture, once.</summary>
public sealed class RawUVRandom : Component
{
    [Authored]
    public RawImage image;

    protected override void OnStarted()
    {
        var size = image.UvRect.Size;
        image.UvRect = new Rect(new Vector2(Rng.Value, Rng.Value) * (Vector2.One - size), size);
    }
}
