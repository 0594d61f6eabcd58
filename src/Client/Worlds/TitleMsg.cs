namespace Tarnvale.Client.Worlds;

/// <summary>The banners that open and close a fight. A value is the index of its word in the banner's template.</summary>
public enum TitleMsg
{
    Start,
    Fight,
    Clear,
    Fail,
    Win,
    Lose,
    Draw,
    Max,
}
