/*
 * Answers pointer events on a control with a swell, a flash and a click sound, and can switch the
 * control off in grey. The pointer handlers record the press and choose a target scale, which a
 * single routine, FollowPress, approaches frame by frame. DisableAndGreyScale stores the materials
 * that it replaces and EnableAndRecover puts them back; both read Enabled to tell which state
 * holds, so repeating either call changes nothing.
 */
namespace Tarnvale.Client.UI;

/// <summary>The feel of a control: it swells while pressed, flashes, clicks, and can be greyed out.</summary>
public partial class ButtonHelper : Fading, IPressListener, IClickListener, IHoverListener
{
    /// <summary>
    /// Growth of the longer side: a side of 160 gives a scale of 1.1. A side shorter than 16 is
    /// taken as 16, which caps the scale at 2 and keeps a zero size from dividing by zero.
    /// </summary>
    const float Swell = 16;
    const float SwellRate = 1.1f * 60;
    const float ClickVolumeRate = 2;

    [Authored]
    public bool scalingOnTouch = true;

    [Authored]
    public bool preventBigger;

    /// <summary>The flash and the sound come with the click, not with the press.</summary>
    [Authored]
    public bool eventWhenRelease;

    [Authored]
    public string clickSound = "click";

    [Authored]
    public Graphic[] shiningGraphics = [];

    [Authored]
    public List<Graphic> exceptWhenUnable = [];

    /// <summary>
    /// The materials from before the greying; a null value stands for a graphic that had none set.
    /// </summary>
    readonly Dictionary<Graphic, Material?> backup = [];
    bool makeBigger;
    Routine? scaling;

    public Control? selectable => GetComponent<Control>();

    public bool down { get; protected set; }
    public bool inner { get; protected set; }

    /// <summary>The scale at which its longer side has grown by <see cref="Swell"/>.</summary>
    float bigger => 1 + Swell / Math.Max(Swell, Math.Max(UIRect.Width, UIRect.Height));

    /// <summary>
    /// A missing control counts as usable; only one that is present and not interactable blocks the
    /// press.
    /// </summary>
    bool IsUsable => selectable is not { Interactable: false };

    public void AddListener(Action action)
    {
        if (selectable is Button button)
            button.OnClick.AddListener(action);
        else
            Log.Error($"selectable type is not Button(type = {selectable?.GetType().Name}");
    }

    public void Twinkle()
    {
        foreach (var graphic in shiningGraphics)
            ShiningGraphic.Start(graphic);
    }

    public void DisableAndGreyScale(GreyScaleType type = GreyScaleType.GreyScale)
    {
        // Greying twice would store the grey materials as the ones to restore.
        if (!Enabled)
            return;
        backup.Clear();
        foreach (var graphic in GreyableGraphics())
            (backup[graphic], graphic.Material) = (graphic.Material, GreyMaterials.Of(type));
        SetUsable(false);
    }

    public void EnableAndRecover()
    {
        if (Enabled)
            return;
        // What is shown may have changed since the greying, so the stored graphics are added to
        // those found now, and destroyed ones are left out.
        foreach (var graphic in GreyableGraphics().Union(backup.Keys).Where(graphic => graphic))
            graphic.Material = backup.GetValueOrDefault(graphic);
        backup.Clear();
        SetUsable(true);
    }

    public virtual void OnPointerDown(Pointer pointer) => _OnPointerDown();

    public virtual void OnPointerUp(Pointer pointer) => _OnPointerUp();

    public virtual void OnPointerClick(Pointer pointer) => _OnPointerClick();

    public virtual void OnPointerEnter(Pointer pointer) => _OnPointerEnter();

    public virtual void OnPointerExit(Pointer pointer) => _OnPointerExit();

    public virtual void _OnPointerDown()
    {
        if (!IsUsable)
            return;
        if (!down)
            _Scaling(bigger: true);
        down = true;
        if (!eventWhenRelease)
            FlashAndClick();
    }

    public virtual void _OnPointerUp()
    {
        // Usability is not asked here, so a control that becomes unusable during a press still
        // shrinks back.
        if (down)
            _Scaling(bigger: false);
        down = false;
    }

    public virtual void _OnPointerClick()
    {
        if (eventWhenRelease && IsUsable)
            FlashAndClick();
    }

    public void _OnPointerEnter()
    {
        inner = true;
        if (down)
            _Scaling(bigger: true);
    }

    public void _OnPointerExit()
    {
        inner = false;
        if (down)
            _Scaling(bigger: false);
    }

    protected override void OnDisabled()
    {
        down = false;
        StopRoutine(scaling);
        // The stopped routine can no longer bring the scale back, so it is reset directly.
        Transform.LocalScale = Vector3.One;
        foreach (var flash in GetComponentsInChildren<ShiningGraphic>(includeInactive: true))
            Destroy(flash.SceneObject);
    }

    protected void _Scaling(bool bigger)
    {
        if (!scalingOnTouch || (bigger && preventBigger))
            return;
        makeBigger = bigger;
        // A running routine picks up the new target by itself; a second one would write the same
        // scale.
        if (scaling is not { IsDone: false })
            scaling = StartRoutine(FollowPress());
    }

    IEnumerator FollowPress()
    {
        float scale = Transform.LocalScale.X;
        // The target is worked out again in each frame, so a release halfway through the swell
        // turns the movement around from the current scale.
        while ((makeBigger ? bigger : 1) is var target && scale != target)
        {
            scale = Maths.Lerp(scale, target, SwellRate * Clock.UnscaledDelta);
            // The loop ends only on exact equality, which steps by a fraction of the distance
            // might not reach, so the last bit is snapped.
            if (Math.Abs(target - scale) < 0.001f)
                scale = target;
            Transform.SetFlatScale(scale);
            yield return null;
        }
    }

    void FlashAndClick()
    {
        Twinkle();
        if (clickSound == "")
            return;
        // The click is heard during a pause too.
        bool isPaused = Clock.Scale == 0;
        if (isPaused)
            Clock.Scale = 1;
        Sound.PlayFX(clickSound, ClickVolumeRate);
        if (isPaused)
            Clock.Scale = 0;
    }

    IEnumerable<Graphic> GreyableGraphics()
    {
        var all = GetComponentsInChildren<Graphic>(includeInactive: true);
        return all.Where(graphic => IsShownWithThis(graphic.Transform)).Except(exceptWhenUnable);
    }

    /// <summary>
    /// Climbs from a graphic to this node, which is always met because the graphics come from its
    /// children. Objects above it, and its own active state, do not count, so a control in a hidden
    /// panel can still be greyed.
    /// </summary>
    bool IsShownWithThis(Transform node) =>
        node == Transform || (node.SceneObject.ActiveSelf && IsShownWithThis(node.Parent!));

    void SetUsable(bool usable)
    {
        Enabled = usable;
        selectable?.Enabled = usable;
    }
}
