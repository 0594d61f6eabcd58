namespace Tarnvale.Client.UI;

/// <summary>The shape of a tween's movement. The levels grow steeper, from a sine to an exponential.</summary>
public enum TWCurve
{
    UseAnimationCurve,
    Linear,
    CurveLevel1,
    CurveLevel2,
    CurveLevel3,
    CurveLevel4,
    CurveLevel5,
    CurveLevel6,
    Circ,
    Back,
    Elastic,
    Bounce,
    Punch,
    Shake,
    Spring,
}
