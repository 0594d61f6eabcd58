using Tarnvale.Client.Modes;
using Tarnvale.Client.Session;
using Tarnvale.Client.Worlds;

namespace Tarnvale.Driver;

/// <summary>
/// The captain and the player watch a guild-mate's bout together, and the captain cheers: the player's screen shows
/// the captain's card, and its own cheer closed for the cool-down, as the captain's is.
/// </summary>
sealed class LeagueWarCheerJourney : Journey
{
    public override Action<Player>[] Sittings => [SeesAMatesCheer];

    static void SeesAMatesCheer(Player player)
    {
        using var captain = player.EnterTheWar();
        long captainUid = captain.Account.m_nAccountUID;
        // The captain fights the first bout; a guild-mate on the AI fights the next, which both watch.
        player.WaitFor(() => LeagueWarInfo.info!.scoreInfo.results.Count == 1, 4 * 60, "the captain's result");
        player.WaitFor(() => World.single.leagueWarInfo?.state == LeagueWarState.SelectLineUp, 10, "the line-up");
        player.WaitFor(
            () => World.single.leagueWarInfo?.state == LeagueWarState.BattleAsObserver,
            60,
            "the next bout, watched"
        );
        // The watchers' panel waits beside the screen until the line-up has gone, then slides in.
        player.WaitFor(() => player.CanTap("BtnCheer"), 10, "the watchers' panel on the screen");
        player.WaitFor("BtnCheer");
        // The bout's opening title stands over the fighters' name tapes for its first moments.
        player.WaitForGone("PageBattle/Title(Fight)", 10);
        player.Expect((Covered(), Cooling()) == (false, 0), "cheering is open, and the button lit as anybody's");
        player.Picture("before-a-mates-cheer");

        captain.Cheer(10);
        player.SeesTheCheerCard(captain.Nick);
        player.Expect(Covered() && Cooling() > 0, "the captain's cheer closes the player's cheering too, for a while");
        player.Picture("after-a-mates-cheer");
        player.WaitFor(
            () => (Covered(), Cooling()) == (false, 0),
            DictStatic.leagueWarSendHeartCoolTime,
            "cheering opens again, and the button looks as it did before the cheer"
        );
        player.Picture("cheering-open-again");
        player.Expect(
            LeagueWarInfo.info!.members.Find(member => member.uid == captainUid)!.heartCnt
                == DictStatic.leagueWarMaxHeart - 10,
            "the captain's row shows the hearts that it spent"
        );
    }

    static bool Covered() => SceneObject.Find("unableCheers") is { ActiveInHierarchy: true };

    /// <summary>The share of the cool-down that its ring around the cheer button shows left.</summary>
    static float Cooling() => SceneObject.Find("cheerCool")?.GetComponent<Image>()?.FillAmount ?? -1;
}
