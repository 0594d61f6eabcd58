namespace Tarnvale.Client.Pages;

[Pending]
public partial class SocialManager : Component
{
    public static SocialType favoriteSocialType => SocialType.Guest;
}
