namespace Tarnvale.Engine.UI;

/// <summary>A string in a rectangle. Its measures can be read as soon as it is set.</summary>
public sealed partial class Text() : Graphic(hittable: false)
{
    [Authored]
    string? value = "";

    [Authored]
    int fontSize = 20;

    [Authored]
    FontWeight weight = FontWeight.Medium;

    [Authored]
    bool italic;

    [Authored]
    BitmapFont? font;

    [Authored]
    TextAlign align = TextAlign.Left;

    [Authored]
    bool wrap = true;

    [Authored]
    TextOverflow overflow;

    [Authored]
    bool rich = true;

    [Authored]
    float lineSpacing = 1;

    [Authored]
    float letterSpacing;

    [Authored]
    float outline;

    [Authored]
    Color outlineColor = new(0.043f, 0.063f, 0.125f, 1);

    [Authored]
    Vector2 shadow;

    [Authored]
    Color shadowColor = new(0, 0, 0, 0.6f);

    int visibleCharacters = -1;

    /// <summary>What <see cref="SetCharacters"/> last gave, while <see cref="value"/> is null; kept for the next.</summary>
    char[] characters = [];
    int characterCount;

    /// <summary>Made from the characters when first asked for, if they were set without a string.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Value
    {
        get => value ??= new string(characters, 0, characterCount);
        set => Reshape(ref this.value, value ?? "");
    }

    /// <summary>The text as shaped, whether it was given as a string or as characters.</summary>
    ReadOnlySpan<char> Shown => value is null ? characters.AsSpan(0, characterCount) : value;

    /// <summary>Makes room ahead for texts of so many characters, so that setting the first of them allocates nothing.</summary>
    public void ReserveCharacters(int count)
    {
        if (characters.Length < count)
            Array.Resize(ref characters, count);
    }

    /// <summary>
    /// Shows characters written into a scratch buffer, such as a number formatted there, without a string: they are
    /// copied into a buffer of the label's own, which only a longer text than any before replaces.
    /// </summary>
    public void SetCharacters(ReadOnlySpan<char> shown)
    {
        if (shown.SequenceEqual(Shown))
            return;
        if (characters.Length < shown.Length)
            characters = new char[Math.Max(shown.Length, 2 * characters.Length)];
        shown.CopyTo(characters);
        (characterCount, value, isShaped) = (shown.Length, null, false);
        Remeasure();
    }

    public int FontSize
    {
        get => fontSize;
        set => Reshape(ref fontSize, value);
    }

    public FontWeight Weight
    {
        get => weight;
        set => Reshape(ref weight, value);
    }

    public bool Italic
    {
        get => italic;
        set => Reshape(ref italic, value);
    }

    public BitmapFont? Font
    {
        get => font;
        set => Reshape(ref font, value);
    }

    public TextAlign Align
    {
        get => align;
        set => Repaint(ref align, value);
    }

    /// <summary>Whether lines break at the box's width; otherwise only at line feeds.</summary>
    public bool Wrap
    {
        get => wrap;
        set => Remeasure(ref wrap, value);
    }

    public TextOverflow Overflow
    {
        get => overflow;
        set => Repaint(ref overflow, value);
    }

    /// <summary>Whether tags are obeyed. Turn it off for what players typed.</summary>
    public bool Rich
    {
        get => rich;
        set => Reshape(ref rich, value);
    }

    /// <summary>A factor of the font's own.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set => Reshape(ref lineSpacing, value);
    }

    /// <summary>Between letters, in hundredths of the font size. The preferred width includes it.</summary>
    public float LetterSpacing
    {
        get => letterSpacing;
        set => Reshape(ref letterSpacing, value);
    }

    /// <summary>The outline's width; 0 for none.</summary>
    public float Outline
    {
        get => outline;
        set => Repaint(ref outline, value);
    }

    public Color OutlineColor
    {
        get => outlineColor;
        set => Repaint(ref outlineColor, value);
    }

    /// <summary>The shadow's offset, y up; zero for none.</summary>
    public Vector2 Shadow
    {
        get => shadow;
        set => Repaint(ref shadow, value);
    }

    /// <summary>Draws only so many characters, each where it stands in the whole text; -1 draws all. Tags do not count.</summary>
    public int VisibleCharacters
    {
        get => visibleCharacters;
        set => Repaint(ref visibleCharacters, value);
    }

    protected override void OnEnabled()
    {
        isShaped = false;
        base.OnEnabled();
    }

    private protected override void Build(List<Quad> quads, Vector2 size, float pixelsPerUnit)
    {
        var painter = new TextPainter(quads, Place(size), pixelsPerUnit)
        {
            Limit = visibleCharacters < 0 ? int.MaxValue : visibleCharacters,
            Ellipsis = overflow == TextOverflow.Ellipsis,
        };
        if (shadow != Vector2.Zero)
            painter.Paint(new TextInk(Faded(shadowColor), Thickening: outline, Offset: shadow));
        if (outline > 0)
            painter.Paint(new TextInk(Faded(outlineColor), Thickening: outline));
        painter.Paint(
            new TextInk(Color, TakesTags: true) { GradientBottom = GradientBottom, GradientTop = GradientTop }
        );
    }

    Color Faded(Color effect) => effect with { A = effect.A * Alpha };

    void Reshape<T>(ref T member, T newValue)
    {
        if (Remeasure(ref member, newValue))
            isShaped = false;
    }
}
