namespace Tarnvale.Client.Modes;

[Pending]
public partial class PageSurvival : Page
{
    public static int seasonNumber;
}
