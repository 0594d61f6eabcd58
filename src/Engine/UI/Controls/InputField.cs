using Tarnvale.Engine.Input;

namespace Tarnvale.Engine.UI;

/// <summary>Text that the player types. Tags in it are shown, never obeyed.</summary>
public sealed partial class InputField : Control
{
    const float BlinkSeconds = 1;

    [Authored]
    string value = "";

    int caretIndex;
    bool isAllSelected;
    bool isFocusDue;
    string composition = "";
    float blinkStart;

    /// <summary>The field that has the keyboard.</summary>
    public static InputField? Focused { get; private set; }

    /// <summary>Shows the value. It fills a masked parent, inside which it slides to keep the caret in view.</summary>
    [Authored]
    public Text ValueLabel { get; set; }

    /// <summary>Shown while the value is empty.</summary>
    [Authored]
    public Text? Placeholder { get; set; }

    /// <summary>A child of the label, anchored at its upper left.</summary>
    [Authored]
    public Graphic? Caret { get; set; }

    /// <summary>
    /// Drawn behind the value while the whole of it is marked: a child of the label's view that comes before the label,
    /// anchored at the view's upper left.
    /// </summary>
    [Authored]
    public Graphic? Selection { get; set; }

    /// <summary>Shown while it has the keyboard.</summary>
    [Authored]
    public SceneObject? FocusMark { get; set; }

    /// <summary>The most characters; 0 for no limit.</summary>
    [Authored]
    public int Limit { get; set; }

    [Authored]
    public InputKind Kind { get; set; }

    /// <summary>Takes the keyboard each time it is shown, as the one field of a box that asks for a line does.</summary>
    [Authored]
    public bool FocusOnShow { get; set; }

    /// <summary>Raised on every change, whether the player or code made it.</summary>
    [Authored]
    public Signal<string> OnChanged { get; } = new();

    /// <summary>Raised when the player leaves it, by Enter, by Escape or by touching something else.</summary>
    [Authored]
    public Signal<string> OnEndEdit { get; } = new();

    /// <summary>Raised when the player leaves it by Enter.</summary>
    [Authored]
    public Signal OnSubmit { get; } = new();

    public bool IsFocused => Focused == this;

    /// <summary>A syllable that the input method composes over the marked value shows in its place, as it will stand.</summary>
    bool IsComposingOverAll => isAllSelected && composition.Length > 0;

    public string Value
    {
        get => value;
        set => Store(Cut(Accepted(value ?? ""), Limit > 0 ? Limit : int.MaxValue), int.MaxValue);
    }

    public void Focus()
    {
        if (IsFocused || !IsUsable)
            return;
        Focused?.EndEdit();
        Focused = this;
        TextInput.Begin();
        Store(value, value.Length);
    }

    /// <summary>Marks the whole value while the field has the keyboard, so that what is typed next replaces it.</summary>
    public void SelectAll()
    {
        if (!IsFocused)
            return;
        isAllSelected = true;
        ShowValue();
    }

    public void EndEdit()
    {
        if (!IsFocused)
            return;
        if (composition.Length > 0)
            Insert(composition);
        GiveUpKeyboard();
        OnEndEdit.Invoke(value);
    }

    public override void OnPointerDown(Pointer pointer)
    {
        base.OnPointerDown(pointer);
        Focus();
        if (IsFocused && composition.Length == 0 && ValueLabel.UIRect.ScreenToLocal(pointer.Position) is { } point)
            Store(value, ValueLabel.IndexAt(point));
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        (ValueLabel.Rich, ValueLabel.IsScrolled) = (false, true);
        ValueLabel.Wrap = Kind == InputKind.Paragraphs;
        // Hung from the view's upper left, so that a label longer than the view grows to the right and down.
        ValueLabel.UIRect.Pivot = new(0, 1);
        isFocusDue = FocusOnShow;
        ShowValue();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (IsFocused)
            GiveUpKeyboard();
    }

    /// <summary>Late, so that the rest of the frame still sees that the key which ends an edit was meant for the field.</summary>
    protected override void OnLateFrame()
    {
        TakeDueFocus();
        if (IsFocused)
            ReadKeyboard();
        if (IsFocused)
            Caret?.Tint = Color.White with { A = (Clock.UnscaledTime - blinkStart) % BlinkSeconds < 0.6f ? 1 : 0 };
    }

    /// <summary>A page that is still coming in does not answer yet, so the field waits until it would.</summary>
    void TakeDueFocus()
    {
        if (!isFocusDue || !IsUsable)
            return;
        isFocusDue = false;
        Focus();
    }

    void GiveUpKeyboard()
    {
        (Focused, composition, isAllSelected) = (null, "", false);
        TextInput.End();
        if (ValueLabel)
            ShowValue();
    }

    void Store(string text, int caret)
    {
        bool changed = Change(ref value, text);
        (caretIndex, isAllSelected) = (Math.Clamp(caret, 0, text.Length), false);
        ShowValue();
        if (changed)
            OnChanged.Invoke(text);
    }

    void ShowValue()
    {
        ValueLabel.Value = IsComposingOverAll ? composition : value.Insert(caretIndex, composition);
        Placeholder?.Enabled = ValueLabel.Value.Length == 0;
        FocusMark?.SetActive(IsFocused);
        Caret?.Enabled = IsFocused;
        FitLabelToText();
        if (IsFocused)
            ShowCaret();
        else
            ValueLabel.UIRect.AnchoredPosition = Vector2.Zero;
        ShowSelection();
    }

    /// <summary>Lays the mark behind the value's letters, wherever the label has slid to.</summary>
    void ShowSelection()
    {
        if (Selection == null)
            return;
        Selection.Enabled = isAllSelected && !IsComposingOverAll && value.Length > 0;
        if (!Selection.Enabled)
            return;
        var marked = MarkedLetters();
        Selection.UIRect.Pivot = new(0, 1);
        Selection.UIRect.AnchoredPosition =
            ValueLabel.UIRect.AnchoredPosition + new Vector2(marked.Min.X, -marked.Min.Y);
        Selection.UIRect.Size = marked.Size;
    }

    /// <summary>From the first caret to the last, from the label's upper left with y down; many lines take its width.</summary>
    Rect MarkedLetters()
    {
        var (first, last) = (ValueLabel.CaretAt(0), ValueLabel.CaretAt(value.Length));
        bool oneLine = last.Min.Y < first.Max.Y;
        float right = oneLine ? last.Min.X : ValueLabel.UIRect.Size.X;
        return Rect.FromCorners(first.Min with { X = oneLine ? first.Min.X : 0 }, new(right, last.Max.Y));
    }

    /// <summary>The part of the label that shows: the masked parent that it fills.</summary>
    Vector2 ViewSize => ValueLabel.UIRect.Parent is UIRect view ? view.Size : ValueLabel.UIRect.Size;

    /// <summary>
    /// Makes the label as large as its text, which may be far longer than the view: a rectangle slid wholly out of its
    /// mask is not drawn, and the text's end, drawn past the label's own edge, would go with it.
    /// </summary>
    void FitLabelToText()
    {
        var (label, view) = (ValueLabel.UIRect, ViewSize);
        if (Kind == InputKind.Paragraphs)
            label.Height = Larger(ValueLabel.PreferredHeightAt(view.X), view.Y);
        else
            label.Width = Larger(ValueLabel.PreferredWidth + Text.CaretWidth, view.X);

        static float Larger(float text, float view) => text > view ? text : UIRect.Auto;
    }

    void ShowCaret()
    {
        blinkStart = Clock.UnscaledTime;
        var caret = ValueLabel.CaretAt((IsComposingOverAll ? 0 : caretIndex) + composition.Length);
        ValueLabel.UIRect.AnchoredPosition = SlidToShow(caret);
        if (Caret == null)
            return;
        Caret.UIRect.AnchoredPosition = new(caret.Min.X, -caret.Min.Y);
        Caret.UIRect.Size = caret.Size;
        TextInput.Caret = Caret.UIRect.ScreenRect.Min;
    }

    /// <summary>
    /// Slides the label as little as brings the caret into view, and never so far that the view shows room past the
    /// end of a text longer than itself. The offset is y up; the caret is from the label's upper left with y down.
    /// </summary>
    Vector2 SlidToShow(Rect caret)
    {
        var (offset, view, text) = (ValueLabel.UIRect.AnchoredPosition, ViewSize, ValueLabel.UIRect.Size);
        float x = Within(offset.X, view.X - caret.Max.X, -caret.Min.X);
        float y = Within(offset.Y, caret.Min.Y, caret.Max.Y - view.Y);
        return new(Within(x, 0, Math.Min(0, view.X - text.X)), Within(y, 0, Math.Max(0, text.Y - view.Y)));

        static float Within(float value, float bound, float otherBound) =>
            Math.Clamp(value, Math.Min(bound, otherBound), Math.Max(bound, otherBound));
    }
}
