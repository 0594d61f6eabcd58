namespace Tarnvale.Client.UI;

/// <summary>The tint of a control that is greyed out.</summary>
public enum GreyScaleType
{
    GreyScale,
    LikeGreen,
    LikeOrange,
}
