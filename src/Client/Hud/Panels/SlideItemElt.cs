/*
 * Binds one option's objects to its list and turns touches into choices or refusals. Init must
 * come first: it stores the owner and the number that the other methods compare with. The list
 * calls those on all its options alike, and only the one whose number matches acts.
 */
namespace Tarnvale.Client.Hud;

/// <summary>One option of a <see cref="SlideItem"/>.</summary>
public sealed class SlideItemElt
{
    const float DisabledAlpha = 0.25f;

    public bool disable;

    [Authored]
    public SceneObject obj;

    public SceneObject? check;

    [Authored]
    public Text text;

    SlideItem? owner;
    Button? btn;

    /// <summary>Counted from 1.</summary>
    int idx;

    /// <summary>
    /// An option whose object has no Button keeps its owner and number but hears no touches, and
    /// its check mark stays as it was.
    /// </summary>
    public void Init(SlideItem owner, int idx)
    {
        (this.owner, this.idx, btn) = (owner, idx, obj.GetComponent<Button>());
        if (!btn)
            return;
        btn.OnClick.AddListener(ChangeDesc);
        if (disable)
            _Disable();
        check?.SetActive(false);
    }

    public void Set(int idx)
    {
        if (idx != this.idx || !owner)
            return;
        // The localiser of an option that has never been shown has yet to run.
        if (text.GetComponent<TextLocalizer>() is { code: { } code })
            text.Value = STR.Get(code);
        owner.desc.Value = text.Value;
        check?.SetActive(true);
    }

    /// <summary>
    /// Both the button and the refusing cover call this, so the flag decides which answer is given.
    /// Touching the current choice again still closes the list, through Choose.
    /// </summary>
    public void ChangeDesc()
    {
        if (!owner)
            return;
        if (!disable)
        {
            owner.desc.Value = text.Value;
            owner.Choose(idx);
        }
        else if (owner.disableMsg != "")
            SystemMsg.Add(owner.disableMsg);
    }

    public void CompareAndCheck(int idx, bool check)
    {
        if (idx == this.idx)
            this.check?.SetActive(check);
    }

    /// <summary>
    /// The flag test keeps a second call from laying another cover over the option.
    /// </summary>
    public void CompareAndDisable(int idx)
    {
        if (idx == this.idx && !disable)
            _Disable();
    }

    void _Disable()
    {
        (disable, text.Alpha) = (true, DisabledAlpha);
        obj.GetComponent<ButtonHelper>()?.Enabled = false;
        if (!btn)
            return;
        btn.Interactable = false;
        AddRefusingCover();
    }

    /// <summary>Takes the touches in place of the button, on which pages listen for a choice.</summary>
    void AddRefusingCover()
    {
        var cover = UIRect.Create("Disabled", obj.Transform);
        cover.Stretch();
        cover.SceneObject.AddComponent<Image>().Color = Color.Clear;
        cover.SceneObject.AddComponent<Button>().OnClick.AddListener(ChangeDesc);
    }
}
