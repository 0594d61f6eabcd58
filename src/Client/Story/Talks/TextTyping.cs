using System.Text;

namespace Tarnvale.Client.Story;

/// <summary>
/// Types a spoken line into its label. The label lays the whole line out first, and its wraps become fixed breaks, so
/// no word jumps to the next line as it grows; a tag is shown whole, with its closing tag, from its first character.
/// </summary>
public sealed class TextTyping : UIComponent
{
    const float HiddenScale = 0.001f;
    const int MostGapsInAFrame = 3;

    /// <summary>Set it to finish the running line in the next frame.</summary>
    public bool isSkip;

    [Authored]
    AudioSource? typingFx;

    float _typingGap = 0.02f;
    float _maxTypingGap = MostGapsInAFrame * 0.02f;
    bool _isResetTransform = true;
    Vector2 anchoredPos;
    Routine? typing;
    bool revealed = true;

    public bool isTyping { get; private set; }

    /// <summary>The seconds for each character. Setting it also ends the re-centring, until a line asks for it.</summary>
    public float typingGap
    {
        set => (_typingGap, _maxTypingGap, _isResetTransform) = (value, MostGapsInAFrame * value, false);
    }

    /// <summary>Setting it shows the text at once.</summary>
    public string text
    {
        get => textBase.Value;
        set
        {
            StopTyping();
            Reveal();
            textBase.Value = value;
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
        // A typing that ran on beside the new one would type the old line's length into the new line.
        StopTyping();
        Hide();
        textBase.Wrap = true;
        if (GetComponent<TextFit>() is { } fit)
            fit.text = text;
        else
            textBase.Value = text;
        _isResetTransform = resetTreanfrom;
        typing = StartRoutine(TypeOut());
    }

    protected override void OnCreated() => anchoredPos = UIRect.AnchoredPosition;

    protected override void OnEnabled() => textBase.Enabled = true;

    protected override void OnDisabled()
    {
        StopTyping();
        textBase.Enabled = false;
    }

    IEnumerator TypeOut()
    {
        (isTyping, isSkip) = (true, false);
        yield return null;
        string line = WithFixedBreaks(textBase.Value, textBase.LineStarts);
        if (_isResetTransform)
            Recentre(textBase.LineCount);
        var tags = TagRanges(line);
        typingFx?.Enabled = Option.sound;

        var typed = new Typed(line, tags);
        float time = 0;
        while (!typed.IsComplete)
        {
            time = MathF.Min(_maxTypingGap, time + Clock.UnscaledDelta);
            if (typed.Advance(ref time, _typingGap, isSkip))
                Show(typed.Shown, first: !revealed);
            yield return null;
        }
        StopTyping();
    }

    /// <summary>A line break at the start of every laid-out line but the first, where there is none yet.</summary>
    static string WithFixedBreaks(string line, int[] lineStarts)
    {
        var broken = new StringBuilder(line);
        int inserted = 0;
        foreach (int start in lineStarts.Skip(1))
        {
            int at = start + inserted;
            if (at > 0 && at <= broken.Length && broken[at - 1] != '\n')
            {
                broken.Insert(at, '\n');
                inserted++;
            }
        }
        return broken.ToString();
    }

    void Recentre(int lines)
    {
        float lift = lines switch
        {
            1 => 0,
            2 => 10,
            3 => 19,
            _ => 24,
        };
        UIRect.AnchoredPosition = anchoredPos + new Vector2(0, lift);
        textBase.Value = "";
        textBase.LineSpacing = lines < 4 ? 1.5f : 1.2f;
        textBase.Wrap = false;
    }

    /// <summary>
    /// The tags in pairs, each an opening tag and the closing tag after it, as inclusive ranges of the line. A pair
    /// that is not finished is not listed.
    /// </summary>
    static List<(int Start, int End)> TagRanges(string line)
    {
        List<(int, int)> ranges = [];
        for (int from = 0; ; )
        {
            int open = line.IndexOf('<', from);
            int openEnd = open < 0 ? -1 : line.IndexOf('>', open);
            int close = openEnd < 0 ? -1 : line.IndexOf('<', openEnd);
            int closeEnd = close < 0 ? -1 : line.IndexOf('>', close);
            if (closeEnd < 0)
                return ranges;
            ranges.Add((open, openEnd));
            ranges.Add((close, closeEnd));
            from = closeEnd + 1;
        }
    }

    void Show(string shown, bool first)
    {
        if (first)
            Reveal();
        textBase.Value = shown;
    }

    void Hide()
    {
        revealed = false;
        textBase.Color = textBase.Color with { A = 0 };
        Transform.LocalScale = new(HiddenScale, HiddenScale, 1);
    }

    void Reveal()
    {
        revealed = true;
        textBase.Color = textBase.Color with { A = 1 };
        Transform.LocalScale = Vector3.One;
    }

    void StopTyping()
    {
        typing?.Stop();
        typing = null;
        isTyping = false;
        typingFx?.Enabled = false;
    }

    /// <summary>How much of a line has been typed, and the closing tag that the shown part needs.</summary>
    sealed class Typed(string line, List<(int Start, int End)> tags)
    {
        int length;
        int nextTag;
        string tail = "";

        public bool IsComplete { get; private set; }

        public string Shown => line[..length] + tail;

        /// <summary>Types what the time pays for, and keeps the rest of it. A tag costs nothing, a blank half.</summary>
        /// <returns>Whether more is shown.</returns>
        public bool Advance(ref float time, float gap, bool skip)
        {
            int before = length;
            while (!IsComplete && (time > gap || skip))
            {
                length = Math.Min(length + 1, line.Length);
                IsComplete = length == line.Length;
                if (nextTag < tags.Count && length - 1 >= tags[nextTag].Start && length - 1 <= tags[nextTag].End)
                {
                    JumpPastTag();
                    continue;
                }
                if (!IsComplete)
                    time -= line[length - 1] is ' ' or '\n' ? gap / 2 : gap;
            }
            return length != before;
        }

        void JumpPastTag()
        {
            var tag = tags[nextTag];
            length = tag.End + 1;
            tail = nextTag % 2 == 0 ? line[tags[nextTag + 1].Start..(tags[nextTag + 1].End + 1)] : "";
            nextTag++;
            IsComplete = length == line.Length;
        }
    }
}
