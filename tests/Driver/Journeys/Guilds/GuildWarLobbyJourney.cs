using System.Globalization;
using Kestrano;
using Tarnvale.Client.Hud;
using Tarnvale.Client.Modes;
using Tarnvale.Client.Session;
using Tarnvale.Client.Shop;
using Tarnvale.Client.UI;
using Tarnvale.Core.Room;
using Tarnvale.Sandbox;

namespace Tarnvale.Driver;

/// <summary>
/// A guild's master applies for a war at two hours, withdraws and applies again; with the sandbox's clock moved on,
/// the opponent is found, the war begins and its room is entered.
/// </summary>
sealed class GuildWarLobbyJourney : Journey
{
    const short FirstHour = 18;
    const short SecondHour = 20;

    public override Action<Player>[] Sittings => [Applies, SeesTheOpponent, EntersTheWar];

    /// <summary>The start of the war applied for, which the later sittings, in processes of their own, read back.</summary>
    static string StartFile(Player player) => Path.Combine(player.Sandbox.Options.DataFolder, "war-starts.txt");

    static void Applies(Player player)
    {
        player.Sandbox.Prepare(PreparedAccount.MidGame);
        player.ReachGame();
        player.OpenGuild();
        player.FoundGuild("Otterholt");
        player.Tap("BtnGuildWar");
        player.WaitFor<PageGuildCaptainWar>();
        player.Tap("BtnMatch");
        player.WaitFor("@UI1025");
        player.Tap("BtnHour0");
        player.Tap("BtnHour1");
        player.Tap("BtnHour2");
        player.Expect(!player.Sees("BtnHour2/objCheckTimes"));
        player.Tap("BtnMatch");
        player.WaitFor("@GUILD_WAR_SEARCHING");
        player.Tap("@UI0100");
        player.WaitFor("@UI0072");
        player.Tap("BtnMatch");
        player.WaitFor("@GUILD_WAR_SEARCHING");
        player.Expect(AccountData.CaptainWarInfo.vTimeInfo is { m_sHour1: FirstHour, m_sHour2: SecondHour });
        // From the sandbox's countdown to the match, an hour before the war, so that an application on the stroke of an
        // hour is not misread.
        var matched = JourneyClock.Now + TimeSpan.FromSeconds(AccountData.CaptainWarInfo.vTimeInfo.m_nRemainSec);
        File.WriteAllText(StartFile(player), (matched + GuildWar.Lead).ToString("O", CultureInfo.InvariantCulture));
        player.Picture("searching");
    }

    static void SeesTheOpponent(Player player)
    {
        MoveTheClock(player, GuildWar.Lead / -2);
        OpenTheLobby(player);
        player.WaitFor(Target.Saying("Reedmark Pikes"));
        player.Expect(AccountData.CaptainWarInfo.vOurInfo.m_byState == (byte)EGuildWarState.eMatchSuccess);
        player.Picture("opponent");
        player.BackTo<PageBattle>();
        player.WaitFor(() => EventIcons.IsActivate(EventIconType.LeagueWar));
        player.Picture("town");
    }

    static void EntersTheWar(Player player)
    {
        MoveTheClock(player, TimeSpan.FromMinutes(5));
        OpenTheLobby(player);
        player.WaitFor("@UI1070");
        player.Tap("@UI1008");
        player.WaitFor(() => GamePlayInfo.worldType == WorldType.LeagueWar);
    }

    /// <summary>Sets the sandbox's clock that far from the start of the war.</summary>
    static void MoveTheClock(Player player, TimeSpan fromStart)
    {
        var start = DateTimeOffset.Parse(File.ReadAllText(StartFile(player)), CultureInfo.InvariantCulture);
        player.Sandbox.Options = player.Sandbox.Options with { ClockShift = start + fromStart - JourneyClock.Now };
    }

    static void OpenTheLobby(Player player)
    {
        player.ReachTitle();
        player.LogIn();
        player.EnterGame();
        // The moved clock may have turned the day, which brings the attendance and the package notice first.
        player.WaitForTown();
        player.DismissNotices();
        player.OpenGuild();
        player.Tap("BtnGuildWar");
        player.WaitFor<PageGuildCaptainWar>();
    }
}
