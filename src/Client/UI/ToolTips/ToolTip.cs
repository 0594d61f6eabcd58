namespace Tarnvale.Client.UI;

/// <summary>
/// A small panel that points at an element and fades by itself. Open it with <c>Show</c>, add its entries in order, then
/// <see cref="Submit"/>. It also goes when another one opens, or when a page opens or closes.
/// </summary>
public sealed partial class ToolTip : UIComponent
{
    const float FadeSeconds = 0.5f;

    /// <summary>The touch that opened it, or one right after, does not dismiss it.</summary>
    const float TouchGrace = 0.4f;

    static ToolTip? activated;

    /// <summary>The seconds for which it stays fully shown.</summary>
    public float MAINTAIN = 3.5f;

    [Authored]
    public Text title;

    [Authored]
    public Text titleEx;

    [Authored]
    CanvasGroup cg;

    [Authored]
    ToolTipLights lights;

    readonly List<(EntryKind Kind, string Text)> entries = [];
    UIRect target = null!;
    UIRect finalParent = null!;
    ToolTipAlign align;
    int currentPageCount = -1;
    bool reuse;
    bool built;
    float elapsed;

    enum EntryKind
    {
        Desc,
        Numeric,
        Line,
    }

    /// <summary>Null when the element is on no canvas, or on one without a camera.</summary>
    public static ToolTip? Show(UIRect target, string title, ToolTipAlign align = ToolTipAlign.Automatic) =>
        Show(target, null, title, align);

    /// <param name="finalParent">What the panel hangs under once it is placed; by default the canvas.</param>
    public static ToolTip? Show(
        UIRect target,
        UIRect? finalParent,
        string title,
        ToolTipAlign align = ToolTipAlign.Automatic
    )
    {
        if (target.RootCanvas is not { } canvas)
        {
            Log.Error("Can not make tooltip at none canvas transform");
            return null;
        }
        if (!canvas.Camera || UIAssets.Create(nameof(ToolTip), target)?.GetComponent<ToolTip>() is not { } tip)
            return null;
        tip.title.Value = title;
        (tip.target, tip.finalParent) = (target, finalParent ?? canvas.UIRect);
        tip.align = align == ToolTipAlign.Automatic ? TowardsCentre(target, canvas.UIRect) : align;
        tip.currentPageCount = PageMgr.GetPageCount();
        return tip;
    }

    /// <returns>The entry's id, for <see cref="SetDynamic"/>.</returns>
    public int AddDesc(string text) => Add(EntryKind.Desc, text);

    /// <summary>Adds a value to the line of the description just before it.</summary>
    public int AddNumeric(string numeric) => Add(EntryKind.Numeric, numeric);

    public void AddLine() => Add(EntryKind.Line, "");

    public void AddTitleRight(string text) => titleEx.Value = text;

    /// <summary>Keeps the panel, hidden, when it expires; <see cref="Submit"/> shows it again.</summary>
    public void UseAgain() => reuse = true;

    public void SetDynamic(int id, string str) => (contents.ElementAtOrDefault(id) as Text)?.Value = str;

    public void Submit()
    {
        (elapsed, currentPageCount) = (0, PageMgr.GetPageCount());
        cg.Alpha = 1;
        SceneObject.SetActive(true);
        if (built)
            return;
        built = true;
        Build();
        Place();
    }

    /// <summary>Empties it, so that it can be filled and submitted anew.</summary>
    public void Clear()
    {
        title.Value = titleEx.Value = "";
        foreach (var entry in contents)
            DestroyNow(entry.SceneObject);
        contents.Clear();
        entries.Clear();
        UIRect.Size = new Vector2(ValuesWidth, EmptyHeight);
        built = false;
    }

    protected override void OnEnabled() => activated = this;

    protected override void OnDisabled()
    {
        if (activated == this)
            activated = null;
    }

    protected override void OnFrame()
    {
        if (activated != this || PageMgr.GetPageCount() != currentPageCount)
        {
            _Off();
            return;
        }
        if (built && target)
            PointAtTarget();
        elapsed += Clock.UnscaledDelta;
        if (elapsed >= MAINTAIN)
            Fade();
        else if (elapsed > TouchGrace && Touches.AnyPressed)
            elapsed = MAINTAIN;
    }

    static ToolTipAlign TowardsCentre(UIRect element, UIRect canvas)
    {
        var offset = element.ScreenRect.Center - canvas.ScreenRect.Center;
        const float Tolerance = 0.01f;
        return (offset.X < -Tolerance, offset.Y < -Tolerance) switch
        {
            (true, true) => ToolTipAlign.TopRight,
            (true, false) => ToolTipAlign.BottomRight,
            (false, true) => ToolTipAlign.TopLeft,
            _ => ToolTipAlign.BottomLeft,
        };
    }

    int Add(EntryKind kind, string text)
    {
        entries.Add((kind, text));
        return entries.Count - 1;
    }

    void Fade()
    {
        cg.Alpha = 1 - Math.Min(1, (elapsed - MAINTAIN) / FadeSeconds);
        if (cg.Alpha == 0)
            _Off();
    }

    void _Off()
    {
        if (reuse)
            SceneObject.SetActive(false);
        else
            Destroy(SceneObject);
    }
}
