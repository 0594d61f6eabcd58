namespace Tarnvale.Client.Pages;

[Pending]
public partial class WebImage : Component
{
    public enum UrlType
    {
        Default,
        English,
        Deutsch,
        French,
        Max,
    }

    public static UrlType recommendedUrlType;
}
