using Kestrano;
using Tarnvale.Client.Modes;
using Tarnvale.Client.UI;
using static Kestrano.EEventID;

namespace Tarnvale.Driver;

/// <summary>
/// A guild at war that the player joins: its captain founds it, takes in the two who asked to join and applies for a
/// war before the client starts; the sandbox's clock is then set that far from the war's start.
/// </summary>
public static class GuildWarSteps
{
    public const string Guild = "Otterholt";

    /// <summary>The account that founds the guild, which is the first to sign in and so its master.</summary>
    public const string Captain = "captain";

    const short FirstHour = 18;
    const short SecondHour = 22;

    extension(Player player)
    {
        /// <summary>Leaves the player in its guild's page, a member of a guild whose war stands that far off.</summary>
        public void JoinAGuildAtWar(TimeSpan fromStart)
        {
            var start = player.ApplyBeforeTheClientStarts();
            player.Sandbox.Options = player.Sandbox.Options with { ClockShift = start + fromStart - JourneyClock.Now };
            player.ReachGame();
            player.OpenGuild();
            player.Type("inputField", Guild);
            player.Tap("BtnSearch");
            // The field keeps the name searched for, so the guild is tapped in the first row of what was found.
            player.Tap($"Elt00/{Guild}");
            player.Tap("BtnJoin");
            player.WaitFor<PageGuildInfo>();
        }

        /// <summary>From the guild's page.</summary>
        public void OpenTheWarLobby()
        {
            player.Tap("BtnGuildWar");
            player.WaitFor<PageGuildCaptainWar>();
        }

        /// <returns>The start of the war, as the sandbox counts down to it: on its clock, not the driver's reading of it.</returns>
        DateTimeOffset ApplyBeforeTheClientStarts()
        {
            var sandbox = player.Sandbox;
            sandbox.Prepare(PreparedAccount.MidGame);
            player.MountAllContent();
            sandbox.Start();
            VUtil.SetKey(sandbox.CipherKey);
            using var captain = new ScriptedPlayer(sandbox.Options.Ports, Captain).Join();
            captain.FoundGuild(Guild, free: true);
            captain.AcceptGuildApplicants();
            var times = captain
                .Game.Ask(eGS_GUILD_WAR_MATCH_REQ, body => body.Put(FirstHour).Put(SecondHour))
                .Get<VLeagueWarMatchTimeInfo>();
            var start = JourneyClock.Now + TimeSpan.FromSeconds(times.m_nRemainSec) + Sandbox.GuildWar.Lead;
            sandbox.Kill();
            return start;
        }
    }
}
