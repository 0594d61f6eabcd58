namespace Tarnvale.Client.UI;

/// <summary>
/// Lets a part that stands over the rest of its page, such as a box of choices, have the page's back key while it is
/// open, so that the key closes that part and leaves the page open under it.
/// </summary>
public sealed class BackKeyClaim(Component part, Action close)
{
    Page? page;

    public void Take()
    {
        Give();
        page = part.GetComponentInParent<Page>();
        page?.AddEscape(Closes);
    }

    public void Give()
    {
        page?.RemoveEscape(Closes);
        page = null;
    }

    bool Closes()
    {
        close();
        return true;
    }
}
