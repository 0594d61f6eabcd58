namespace Tarnvale.Client.UI;

/// <summary>Makes a raw image show the part of a screen-sized texture that lies behind it.</summary>
public sealed class UIPos2UV : Component
{
    [Authored]
    public RawImage rawImage;

    /// <summary>What the texture covers, if not the canvas.</summary>
    [Authored]
    public UIRect? standardRect;

    [Authored]
    public bool alwaysRefresh;

    bool ready;

    public void Refresh()
    {
        var image = rawImage.UIRect;
        if ((standardRect ? standardRect : image.RootCanvas?.UIRect) is not { } reference)
            return;
        var whole = reference.Rect;
        var corner = reference.InverseTransformPoint(image.TransformPoint(image.Rect.Min.XY0)).XY;
        rawImage.UvRect = new Rect((corner - whole.Min) / whole.Size, image.Size / whole.Size);
    }

    protected override void OnStarted()
    {
        Refresh();
        ready = true;
    }

    /// <summary>An image that is shown again may have moved, and is followed from then on.</summary>
    protected override void OnEnabled() => alwaysRefresh |= ready;

    protected override void OnFrame()
    {
        if (alwaysRefresh)
            Refresh();
    }
}
