namespace Tarnvale.Client.Shop;

/// <summary>A page that reveals rewards one by one. A tap or the back key hurries it, and at the end closes it.</summary>
public abstract class RevealPage : Page
{
    /// <summary>Takes the taps; the shadow's unless the page has its own.</summary>
    protected PageCloser? closer;

    /// <summary>Cleared by a tap.</summary>
    protected bool _next_reward;

    protected override void OnCreated()
    {
        base.OnCreated();
        closer ??= objShadow?.GetComponent<PageCloser>();
        OnTap(ClosePage);
    }

    protected void OnTap(Action action)
    {
        closer?.onCustomBehaviourAtClick = action;
        escapeEvent.RemoveAllListeners();
        escapeEvent.AddListener(action);
    }

    protected void ListenForTap()
    {
        _next_reward = true;
        OnTap(_show_next);
    }

    void _show_next() => _next_reward = false;
}
