namespace Tarnvale.Client.UI;

/// <summary>A label that sizes its own rectangle, or another, to each text that it is given.</summary>
public sealed class TextFit : UIComponent
{
    [Authored]
    public UIRect? target;

    [Authored]
    public Vector2 minSize;

    /// <summary>Added to the text's own size.</summary>
    [Authored]
    public Vector2 delta;

    [Authored]
    public bool doNotFit;

    public Text baseText => field ??= GetComponent<Text>()!;

    public string text
    {
        get => baseText.Value;
        set
        {
            baseText.Value = value;
            Fit();
        }
    }

    /// <summary>As setting <see cref="text"/>, for characters written into a buffer such as <see cref="ScratchText"/>'s.</summary>
    public void SetCharacters(ReadOnlySpan<char> shown)
    {
        baseText.SetCharacters(shown);
        Fit();
    }

    public Color color
    {
        get => baseText.Color;
        set => baseText.Color = value;
    }

    /// <summary>Setting it does not refit.</summary>
    public int fontSize
    {
        get => baseText.FontSize;
        set => baseText.FontSize = value;
    }

    public float preferedWidth => baseText.PreferredWidth;
    public float preferedHeight => baseText.PreferredHeight;

    /// <summary>A label that wraps keeps its width, and if it may not spill over, its height too.</summary>
    public void Fit()
    {
        if (doNotFit || baseText is null or { Wrap: true, Overflow: not TextOverflow.Spill })
            return;
        var rect = target ? target : UIRect;
        if (!baseText.Wrap)
            rect.Width = Math.Max(minSize.X, preferedWidth + delta.X);
        rect.Height = Math.Max(minSize.Y, preferedHeight + delta.Y);
    }

    protected override void OnStarted() => Fit();

    protected override void OnEnabled() => baseText?.Enabled = true;

    protected override void OnDisabled() => baseText?.Enabled = false;
}
