namespace Tarnvale.Client.UI;

/// <summary>
/// Marks a 3D object that a page shows, such as the weapon that the inventory has the hero draw: it belongs on the
/// screen only while that page is open, and never over a page opened after it.
/// </summary>
public sealed class PageModel : Component
{
    public Page? page { get; private set; }

    /// <summary>The name of the page's kind, which stays when the page is gone.</summary>
    public string pageName { get; private set; } = "";

    /// <summary>Whether any renderer at or below it was drawn in the last frame.</summary>
    public bool IsDrawn =>
        Array.Exists(SceneObject.GetComponentsInChildren<Renderer>(), static renderer => renderer.IsVisible);

    /// <summary>Marks the object as shown for the page, until <see cref="Forget"/>.</summary>
    public static void Show(SceneObject? shown, Page? page)
    {
        if (shown && page)
        {
            var mark = shown!.GetOrAddComponent<PageModel>();
            (mark.page, mark.pageName) = (page, page!.GetType().Name);
        }
    }

    public static void Forget(SceneObject? shown)
    {
        if (shown && shown!.GetComponent<PageModel>() is { } mark)
            Destroy(mark);
    }
}
