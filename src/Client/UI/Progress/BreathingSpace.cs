namespace Tarnvale.Client.UI;

/// <summary>Swings the letter spacing of a text to and fro around <see cref="minSpace"/>.</summary>
public sealed class BreathingSpace : Component
{
    [Authored]
    public float cycleTime = 1;

    [Authored]
    public float minSpace;

    [Authored]
    public float maxSpace = 4;

    float elapsed;

    protected override void OnFrame()
    {
        elapsed = (elapsed + Clock.UnscaledDelta) % cycleTime;
        GetComponent<Text>()?.LetterSpacing = float.Lerp(
            minSpace,
            maxSpace,
            MathF.Sin(MathF.Tau * elapsed / cycleTime)
        );
    }
}
