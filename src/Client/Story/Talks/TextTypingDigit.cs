/*
 * Reveals a label's text one character at a time. OnCreated hides the text and OnStarted makes the
 * cursor; then each frame TypeOn spends the time that has built up, and Blink toggles the cursor.
 * Both count unscaled time, so they go on while the game is paused. After the last character
 * completed turns true and onCompleted fires, but the cursor blinks on until StopCursor hides it.
 */
namespace Tarnvale.Client.Story;

/// <summary>Types its label's text behind a blinking cursor, from when its object first becomes active.</summary>
public sealed class TextTypingDigit : UIComponent
{
    /// <summary>The seconds for each character. Blanks and line breaks take none.</summary>
    [Authored]
    public float typingGap = 0.01f;

    public OnCompleted? onCompleted;

    [Authored]
    float cursorTwinkleGap = 0.01f;

    /// <summary>How long the copies last that the cursor leaves behind; 0 for none.</summary>
    [Authored]
    float cursorTail;

    /// <summary>From the lower right corner of the last character.</summary>
    [Authored]
    Vector2 cursorOffset;

    [Authored]
    Vector2 cursorSize = Vector2.One;

    [Authored]
    AudioSource? typingFx;

    Image? cursorImage;
    bool cursorStopped;
    float typingTime;
    float blinkTime;

    public delegate void OnCompleted();

    public bool completed { get; private set; }

    public Text text => field ??= GetComponent<Text>()!;

    /// <summary>
    /// May come before OnStarted, while there is no cursor yet: the flag is kept, and OnStarted
    /// then switches the new cursor off.
    /// </summary>
    public void StopCursor()
    {
        cursorStopped = true;
        cursorImage?.Enabled = false;
    }

    protected override void OnCreated() => text.VisibleCharacters = 0;

    protected override void OnStarted()
    {
        cursorImage = CreateCursor();
        cursorImage.Enabled = !cursorStopped;
        cursorImage.Alpha = 0;
    }

    protected override void OnFrame()
    {
        if (!completed)
            TypeOn();
        Blink();
    }

    void TypeOn()
    {
        typingTime += Clock.UnscaledDelta;
        // With a gap of 0.01, a frame of 0.035 seconds types three visible characters and carries
        // about 0.005 over to the next.
        while (typingTime > typingGap && text.VisibleCharacters < text.CharacterCount)
            TypeCharacter();
        // An empty text gets past this on its first frame, and completes without a sound having
        // started.
        if (text.VisibleCharacters < text.CharacterCount)
            return;
        (completed, text.VisibleCharacters) = (true, -1);
        typingFx?.Stop();
        onCompleted?.Invoke();
    }

    void TypeCharacter()
    {
        if (text.VisibleCharacters == 0 && Option.sound)
            typingFx?.Play();
        else if (text.VisibleCharacters > 0 && cursorTail > 0)
            StartRoutine(LeaveTrail());
        // A blank costs no time, so the loop in TypeOn goes straight on to the character after it.
        if (!char.IsWhiteSpace(text.CharacterAt(text.VisibleCharacters++)))
            typingTime -= typingGap;
        var caret = text.CaretAfter(text.VisibleCharacters);
        // The cursor is anchored to the top left corner, so the caret's distance downwards has to
        // turn negative.
        cursorImage!.UIRect.AnchoredPosition = new Vector2(caret.Min.X, -caret.Max.Y) + cursorOffset;
    }

    void Blink()
    {
        blinkTime += Clock.UnscaledDelta;
        if (blinkTime < cursorTwinkleGap)
            return;
        blinkTime = 0;
        // Going back to the text's own alpha keeps the cursor no stronger than a faded label.
        cursorImage!.Alpha = cursorImage.Alpha > 0 ? 0 : text.Alpha;
    }

    IEnumerator LeaveTrail()
    {
        var copy = CreateCursor();
        copy.UIRect.AnchoredPosition = cursorImage!.UIRect.AnchoredPosition;
        yield return Ramp.Over(cursorTail, rate => copy.Alpha = 1 - rate);
        Destroy(copy.SceneObject);
    }

    Image CreateCursor()
    {
        var rect = UIRect.Create("Cursor", Transform);
        rect.SceneObject.Layer = SceneObject.Layer;
        rect.SetAnchors(Vector2.UnitY, Vector2.UnitY);
        (rect.Pivot, rect.Size) = (Vector2.Zero, cursorSize);
        var image = rect.SceneObject.AddComponent<Image>();
        (image.Color, image.Hittable) = (text.Color, false);
        return image;
    }
}
