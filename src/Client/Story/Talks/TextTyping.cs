namespace Tarnvale.Client.Story;

/// <summary>
/// Types a spoken line into its label. The whole line is laid out first and then uncovered, so tags stay whole and no
/// word jumps to the next line.
/// </summary>
public sealed class TextTyping : UIComponent
{
    const int MostGapsInAFrame = 3;

    /// <summary>Set it to finish the running line in the next frame.</summary>
    public bool isSkip;

    [Authored]
    AudioSource? typingFx;

    float _typingGap = 0.02f;
    Vector2? anchoredPos;
    Routine? typing;

    public bool isTyping => typing is { IsDone: false };

    /// <summary>The seconds for each character.</summary>
    public float typingGap
    {
        set => _typingGap = value;
    }

    /// <summary>Setting it shows the text at once.</summary>
    public string text
    {
        get => textBase.Value;
        set
        {
            StopTyping();
            Put(value, visible: -1);
            if (anchoredPos is not null)
                CentreLines();
        }
    }

    public Color color
    {
        get => textBase.Color;
        set => textBase.Color = value;
    }

    public int fontSize
    {
        get => textBase.FontSize;
        set => textBase.FontSize = value;
    }

    Text textBase => field ??= GetComponent<Text>()!;

    /// <param name="resetTreanfrom">Whether the label moves up by its number of lines, to stay centred.</param>
    public void Speak(string text, bool resetTreanfrom)
    {
        StopTyping();
        textBase.Wrap = true;
        Put(text, visible: 0);
        if (resetTreanfrom)
            CentreLines();
        isSkip = false;
        typing = StartRoutine(TypeOut());
    }

    protected override void OnEnabled() => textBase.Enabled = true;

    protected override void OnDisabled()
    {
        StopTyping();
        textBase.Enabled = false;
    }

    void Put(string line, int visible)
    {
        textBase.VisibleCharacters = visible;
        if (GetComponent<TextFit>() is { } fit)
            fit.text = line;
        else
            textBase.Value = line;
    }

    void CentreLines()
    {
        int lines = textBase.LineCount;
        float lift = lines switch
        {
            1 => 0,
            2 => 10,
            3 => 19,
            _ => 24,
        };
        anchoredPos ??= UIRect.AnchoredPosition;
        UIRect.AnchoredPosition = anchoredPos.Value + new Vector2(0, lift);
        textBase.LineSpacing = lines < 4 ? 1.5f : 1.2f;
    }

    IEnumerator TypeOut()
    {
        yield return null;
        typingFx?.Enabled = Option.sound;
        for (float time = 0; textBase.VisibleCharacters < textBase.CharacterCount; )
        {
            time = Uncover(Math.Min(MostGapsInAFrame * _typingGap, time + Clock.UnscaledDelta));
            yield return null;
        }
        StopTyping();
    }

    /// <summary>Shows the characters that a time pays for, and gives back the rest of it. A blank costs half.</summary>
    float Uncover(float time)
    {
        int shown = textBase.VisibleCharacters;
        while (shown < textBase.CharacterCount && (isSkip || time > _typingGap))
            time -= char.IsWhiteSpace(textBase.CharacterAt(shown++)) ? _typingGap / 2 : _typingGap;
        textBase.VisibleCharacters = shown;
        return time;
    }

    void StopTyping()
    {
        typing?.Stop();
        typingFx?.Enabled = false;
        textBase.VisibleCharacters = -1;
    }
}
