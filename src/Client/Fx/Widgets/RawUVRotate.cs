namespace Tarnvale.Client.Fx;

/// <summary>Circles a picture's window round the middle of its texture, touching the borders.</summary>
public sealed class RawUVRotate : Component
{
    [Authored]
    public RawImage image;

    [Authored]
    public bool clockwise;

    /// <summary>Radians a second.</summary>
    [Authored]
    public float speed = 1;

    float angle;
    Vector2 uvSize;

    protected override void OnStarted() => uvSize = image.UvRect.Size;

    protected override void OnFrame()
    {
        angle = Maths.Repeat(angle + Clock.UnscaledDelta * speed, MathF.Tau);
        var (sin, cos) = MathF.SinCos(clockwise ? -angle : angle);
        var uvDistance = (Vector2.One - uvSize) / 2;
        image.UvRect = new Rect(uvDistance + new Vector2(sin, cos) * uvDistance, uvSize);
    }
}
