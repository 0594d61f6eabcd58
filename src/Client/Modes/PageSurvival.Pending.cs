/*
 * Keeps the season number and life count static, and one record per page; its methods do nothing.
 */
namespace Tarnvale.Client.Modes;

[Pending]
public partial class PageSurvival : Page
{
    public static int seasonNumber;

    public VSurvivalInfo info = new();

    public void OnStartMatching() { }

    public void OnCanceled() { }

    public void OnAddLife() { }

    public void OnRecvReward() { }

    public static int myLifeCount;
}
