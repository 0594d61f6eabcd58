namespace Tarnvale.Driver;

/// <summary>Stands in for the page class whose handler the kit's close and back buttons call.</summary>
public sealed class GalleryPage : Component
{
    public void ClosePage() => Destroy(SceneObject);
}
