namespace Tarnvale.Client.Hud;

/// <summary>A number or a word that rises from a point of the screen and fades. It is free while it is inactive.</summary>
public sealed class HitBalloon : UIComponent
{
    const float LIFE_TIME = 0.7f;
    const float FLY_HEIGHT = 100;
    const float FADE_START = 0.5f;
    const float FADE_LENGTH = LIFE_TIME - FADE_START;
    const float QUAKE_END = 0.3f;
    const float QUAKE_SIZE = 36;

    /// <summary>Half a line's height, in font sizes.</summary>
    const float HalfLine = 0.65f;

    [Authored]
    public Text text;

    /// <summary>Room for the longest text, a critical hit's, so that no balloon grows its buffer in a fight.</summary>
    const int LongestText = 48;

    bool genQuake;
    float timeStart;

    protected override void OnCreated() => text.ReserveCharacters(LongestText);

    /// <param name="viewport">From 0 to 1 across the screen.</param>
    public void Launch(
        ReadOnlySpan<char> value,
        Vector2 viewport,
        (Color Bright, Color Dark, Color Outline) colors,
        bool genQuake
    )
    {
        text.SetCharacters(value);
        text.Color = Color.White;
        (text.GradientTop, text.GradientBottom, text.OutlineColor) = colors;
        (this.genQuake, timeStart) = (genQuake, Clock.SceneTime);
        viewport.Y = Math.Min(viewport.Y, HighestStart);
        UIRect.SetAnchors(viewport, viewport);
        UIRect.AnchoredPosition = Vector2.Zero;
        SceneObject.SetActive(true);
    }

    /// <summary>
    /// Up the screen, from 0 to 1, the highest point that a balloon rises from with its text still whole on the screen
    /// at the top of its rise, as over a unit that stands at the far side of the field.
    /// </summary>
    float HighestStart =>
        UIRect.Parent is UIRect { Rect.Height: > 0 } layer
            ? 1 - (FLY_HEIGHT + text.FontSize * HalfLine) / layer.Rect.Height
            : 1;

    protected override void OnFrame()
    {
        float age = Clock.SceneTime - timeStart;
        UIRect.AnchoredPosition = new Vector2(0, age / LIFE_TIME * FLY_HEIGHT) + Quake(age);
        text.Alpha = 1 - Maths.Clamp01((age - FADE_START) / FADE_LENGTH);
        if (age >= LIFE_TIME)
            SceneObject.SetActive(false);
    }

    Vector2 Quake(float age) =>
        genQuake && age < QUAKE_END
            ? Rng.InDisc() * Clock.Scale * (1 - MathV.RATE_DEC(age / QUAKE_END)) * QUAKE_SIZE
            : Vector2.Zero;
}
