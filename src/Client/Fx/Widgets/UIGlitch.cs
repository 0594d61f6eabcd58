/*
 * Copies the graphic's material at start, so that the size is written for this graphic alone, and
 * destroys the copy with the component. OnStarted fits the size once; a later resize needs another
 * call to _Fit.
 */
namespace Tarnvale.Client.Fx;

/// <summary>Gives a graphic a copy of its glitch material, and tells that copy the graphic's size.</summary>
public class UIGlitch : UIComponent
{
    protected Graphic? graphic;
    protected Material? material;

    Vector2 lastResoultion;

    public void _Fit()
    {
        var size = UIRect.Rect.Size;
        // Without a material the size is not remembered, so a later call can still write it.
        if (material is null || size == lastResoultion)
            return;
        lastResoultion = size;
        material.SetFloat("_ResHorizontal", size.X);
        material.SetFloat("_ResVertical", size.Y);
    }

    protected override void OnStarted()
    {
        graphic = GetComponent<Graphic>();
        if (graphic?.Material is not { } shared)
        {
            Log.Error("Can not set glitch material");
            return;
        }
        graphic.Material = material = new Material(shared);
        _Fit();
    }

    protected override void OnDestroyed() => Destroy(material);
}
