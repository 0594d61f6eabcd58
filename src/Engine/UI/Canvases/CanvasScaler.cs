using Tarnvale.Engine.Platform;

namespace Tarnvale.Engine.UI;

/// <summary>Scales its canvas so that a layout made for one size fits the screen.</summary>
public sealed class CanvasScaler : UIComponent
{
    [Authored]
    float match = 1;

    [Authored]
    public Vector2 ReferenceSize { get; set; } = new(Screen.DefaultWidth, Screen.DefaultHeight);

    /// <summary>0 keeps the reference width, 1 the reference height.</summary>
    public float Match
    {
        get => match;
        set
        {
            if (Change(ref match, value))
                GetComponent<Canvas>()?.FitToScreen();
        }
    }

    public float ScaleFactor
    {
        get
        {
            var ratio = Screen.Size / ReferenceSize;
            return MathF.Pow(ratio.X, 1 - match) * MathF.Pow(ratio.Y, match);
        }
    }
}
