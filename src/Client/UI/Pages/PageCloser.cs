namespace Tarnvale.Client.UI;

/// <summary>Closes the enclosing page at a click on its shadow or backdrop, once that has faded in.</summary>
public class PageCloser : Component, IClickListener
{
    /// <summary>Takes clicks however faint the graphic is.</summary>
    [Authored]
    public bool ignoreGraphic;

    /// <summary>Runs in place of the closing.</summary>
    public Action? onCustomBehaviourAtClick;

    public virtual void OnPointerClick(Pointer pointer)
    {
        if (!ignoreGraphic && GetComponent<Graphic>() is { Alpha: < Page.SHADOW_ALPHA })
            return;
        if (onCustomBehaviourAtClick != null)
            onCustomBehaviourAtClick();
        else
            GetComponentInParent<Page>()?.ClosePage();
    }
}
