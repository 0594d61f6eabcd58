/*
 * Moves one shared phase each frame and sets each arrow's alpha from a sine of that phase plus the
 * arrow's own offset. ChangeColor swaps the textures and leaves the phase alone.
 */
namespace Tarnvale.Client.Fx;

/// <summary>Runs a wave of brightness along a row of arrows, from the first to the last.</summary>
public sealed class ArrowGrading : Component
{
    const float REPEAT = MathF.Tau;

    [Authored]
    public Texture[] texByColor = [];

    [Authored]
    public RawImage[] graphics = [];

    [Authored]
    public float speed = 1;

    [Authored]
    public float darkAlpha = 0.5f;

    float elapsed;

    public void ChangeColor(int color)
    {
        if (color < 0 || color >= texByColor.Length)
            return;
        foreach (var arrow in graphics)
            arrow.Texture = texByColor[color];
    }

    protected override void OnFrame()
    {
        // The phase falls, so the crest of the sine moves towards higher indexes.
        elapsed = Maths.Repeat(elapsed - Clock.UnscaledDelta * speed, REPEAT);
        // One more than the count keeps the last arrow out of step with the first: three arrows
        // sit a quarter turn apart.
        float offset = REPEAT / (graphics.Length + 1);
        for (int i = 0; i < graphics.Length; i++)
            graphics[i].Alpha = float.Lerp(darkAlpha, 1, MathF.Sin(elapsed + i * offset) * 0.5f + 0.5f);
    }
}
