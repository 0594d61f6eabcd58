namespace Tarnvale.Client.Pages;

/// <summary>A way of signing in. The values travel in the login request and are stored in the preferences.</summary>
public enum SocialType
{
    GooglePlay,
    Facebook,
    Apple,
    Guest,
    GameCenter,
    Unknown = 10,
    AutoSelect,
}
