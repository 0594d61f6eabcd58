using Tarnvale.Client.Pages;

namespace Tarnvale.Driver;

/// <summary>The title, and the pages that only a new account meets. Each shot goes on from wherever the last one stopped.</summary>
sealed class TitleShots : ShotGroup
{
    public override IEnumerable<Shot> Shots =>
        [
            new("title-sign-in", OffersSignIn),
            new("title", OffersLogin),
            new("nickname", AsksForName),
            new("nickname-long", FillsInALongName),
            new("nickname-refused", RefusesAName),
        ];

    public override void Enter(Player player) => player.ReachTitle();

    public override void Return(Player player) { }

    static void OffersSignIn(Player player) => player.WaitFor(() => player.CanTap("btnGuest"));

    static void OffersLogin(Player player)
    {
        player.Tap("btnPlatform");
        player.WaitFor("btnLogin");
        player.Wait(4);
    }

    static void FillsInALongName(Player player)
    {
        if (!player.Sees($"{nameof(PageNickname)}/input"))
            player.LogIn();
        player.FillsPastItsRoom($"{nameof(PageNickname)}/input");
    }

    static void AsksForName(Player player)
    {
        player.LogIn();
        player.Type($"{nameof(PageNickname)}/input", "HeronOfTheFarReeds");
    }

    /// <summary>The refusal floats up clear of the question, which stays to be answered.</summary>
    static void RefusesAName(Player player)
    {
        if (!player.Sees($"{nameof(PageNickname)}/input"))
            player.LogIn();
        player.Type($"{nameof(PageNickname)}/input", "ab");
        player.Tap("btnConfirm");
        player.WaitFor(Target.Saying(STR.Get("TEXT_NOT_FORMAT_NICKNAME")));
        player.Wait(0.5f);
    }
}
