/*
 * Builds a curtain from a template, ties it to one control and refuses a second while alreadyMade
 * is set. Each Show goes through _Show, hooks the control's press to OnComplete and keeps the way
 * to undo it in stopListening. OnComplete unhooks, reports and clears lockCurtain, which lets the
 * closing routine fade out and destroy the object. In attention mode nothing is hooked, and that
 * routine restores the pad and reports by itself.
 */
namespace Tarnvale.Client.UI;

/// <summary>
/// Darkens the screen but for a hole over one control, until the player uses it; or, in attention mode, for a moment.
/// The hero cannot be hurt meanwhile.
/// </summary>
public sealed partial class Curtain : Component
{
    /// <summary>
    /// Stays set through the closing fade, so a Show called from onCurtainClose is still refused.
    /// </summary>
    static Curtain? alreadyMade;

    public OnCloseFunc? onCurtainClose;

    UIRect? rtTarget;
    Action? stopListening;
    bool originPadState;
    /// <summary>
    /// Attention clears this at once, so Target gives null for its curtain and time alone closes
    /// it.
    /// </summary>
    bool lockCurtain = true;
    bool attentionMode;

    public delegate void OnCloseFunc();

    public static bool obj => alreadyMade;

    public static bool onWait => alreadyMade;

    /// <summary>What the hole is over, until the player has used it.</summary>
    public static UIRect? Target => alreadyMade is { lockCurtain: true } ? alreadyMade.rtTarget : null;

    public static void Show(Control? selectableTarget)
    {
        if (_Show(selectableTarget, "SelectableTarget") is not { } curtain)
            return;
        // _Show has already recorded the pad's state, which OnComplete puts back. The Pad overload
        // leaves the pad on, as it is the target there.
        SetPadEnabled(false);
        switch (selectableTarget)
        {
            case Button button:
                button.OnClick.AddListener(curtain.OnComplete);
                curtain.stopListening = () => button.OnClick.RemoveListener(curtain.OnComplete);
                break;
            case Toggle toggle:
                toggle.OnChanged.AddListener(curtain.OnComplete);
                curtain.stopListening = () => toggle.OnChanged.RemoveListener(curtain.OnComplete);
                break;
        }
    }

    public static void Show(Pad? padTarget)
    {
        if (_Show(padTarget, "padTarget") is not { } curtain)
            return;
        // This replaces an earlier onPush handler, and stopListening leaves null behind.
        padTarget!.onPush = curtain.OnComplete;
        curtain.stopListening = () => padTarget.onPush = null;
    }

    public static void Show(ActionButton? abTarget)
    {
        if (_Show(abTarget, "abTarget") is not { } curtain)
            return;
        abTarget!.onPush = curtain.OnComplete;
        curtain.stopListening = () => abTarget.onPush = null;
    }

    /// <summary>Returns the curtain that already exists, if one does.</summary>
    public static Curtain? Attention(UIRect? rtTarget)
    {
        if (_Show(rtTarget, "rtTarget") is not { } curtain)
            return alreadyMade;
        (curtain.attentionMode, curtain.lockCurtain) = (true, false);
        SetPadEnabled(false);
        return curtain;
    }

    public void OnComplete(bool _) => OnComplete();

    public void OnComplete()
    {
        // Unhooking comes first, so that a press during the callback cannot complete the curtain
        // again. The pad is restored last, which overrides a change that the callback makes to it.
        stopListening?.Invoke();
        stopListening = null;
        ReportClosed();
        lockCurtain = false;
        SetPadEnabled(originPadState);
    }

    // God mode ignores calls while a curtain exists, so the curtain makes its own while it is not registered.
    protected override void OnCreated()
    {
        GamePlayInfo.GodMode(true);
        alreadyMade = this;
    }

    protected override void OnDestroyed()
    {
        // A curtain destroyed before its target was used still unhooks here, but does not report.
        stopListening?.Invoke();
        if (alreadyMade == this)
            alreadyMade = null;
        GamePlayInfo.GodMode(false);
    }

    static Pad? WorldPad => World.single ? World.single.pad : null;

    static void SetPadEnabled(bool enabled) => WorldPad?.Enabled = enabled;

    static Curtain? _Show(Component? target, string targetName)
    {
        if (alreadyMade)
        {
            Log.Error("Curtain already exist..but you try to make it");
            return null;
        }
        if (!target || !target.SceneObject.ActiveInHierarchy)
        {
            Log.Warning($"{targetName} is null or inactivated");
            return null;
        }
        // The target is set only after Instantiate returns, so code that needs it belongs in
        // OnStarted. A transform that is no UIRect leaves it null, and OnStarted then destroys the
        // curtain.
        var root = WorldRes.single.templateCurtain.Instantiate();
        root.Name = "Curtain";
        var curtain = root.Transform.Find("UI")!.GetComponent<Curtain>()!;
        (curtain.rtTarget, curtain.originPadState) = (target.Transform as UIRect, WorldPad is { Enabled: true });
        return curtain;
    }

    void ReportClosed()
    {
        // Cleared before the call, so a callback that leads back here is not run twice.
        var callback = onCurtainClose;
        onCurtainClose = null;
        callback?.Invoke();
    }
}
