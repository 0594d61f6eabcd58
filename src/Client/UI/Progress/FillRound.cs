namespace Tarnvale.Client.UI;

/// <summary>A ring that is drawn in over the first half of a rate and erased from its start over the second.</summary>
public sealed class FillRound : Component
{
    [Authored]
    public Image image;

    [Authored]
    public bool clockwise = true;

    public void SetRate(float rate)
    {
        bool isDrawing = rate < 0.5f;
        image.Fill = isDrawing == clockwise ? ImageFill.Clockwise : ImageFill.CounterClockwise;
        image.FillAmount = 2 * (isDrawing ? rate : 1 - rate);
    }
}
