using Tarnvale.Client.Hud;
using Tarnvale.Client.Modes;
using Tarnvale.Client.Session;
using Tarnvale.Core.Foundation;

namespace Tarnvale.Driver;

/// <summary>The raid lobby, and a party of two real clients that a shared code gathers there.</summary>
public static class RaidSteps
{
    extension(Player player)
    {
        /// <summary>From town to the raid lobby.</summary>
        public void OpenRaidLobby()
        {
            player.BackTo<PageBattle>();
            player.OpenFromMenu(EContentsType.eRaid);
            player.WaitFor<PageRaidBoss>();
        }

        /// <summary>
        /// One side of a party of two, each in its own client in the raid lobby: the first searches with the code, the
        /// other joins its party once it gathers, and both wait for the raid's scene.
        /// </summary>
        /// <returns>The other side's nickname.</returns>
        public string GatherParty(string code, Partner other, bool first)
        {
            player.Type("PartyCode", code);
            string otherNick = player.TradeNicknames(other);
            if (first)
            {
                player.Tap("BtnEnter");
                player.WaitFor(() => Matching.state == Matching.State.Raid, what: "the party gathering");
                other.Tell("gathering");
            }
            else
            {
                other.Await("gathering", 2 * Player.Patience);
                player.Tap("BtnEnter");
            }
            player.WaitFor(() => LobbySteps.InBattleScene, 60);
            return otherNick;
        }

        /// <summary>
        /// The first of a party of real clients, each in the raid lobby with the code: it searches, and then tells the
        /// friends, who join it at once, before the server's mates would take their seats.
        /// </summary>
        /// <returns>The friends' nicknames.</returns>
        public string[] LeadsAPartyByCode(string code, Partner[] friends)
        {
            player.OpenRaidLobby();
            player.Type("PartyCode", code);
            string[] nicks = [.. friends.Select(player.TradeNicknames)];
            player.Tap("BtnEnter");
            player.WaitFor(() => Matching.state == Matching.State.Raid, what: "the party gathering");
            foreach (var friend in friends)
                friend.Tell("gathering");
            player.WaitFor(() => LobbySteps.InBattleScene, 60, what: "the raid's scene");
            return nicks;
        }

        /// <summary>A friend's side of <see cref="LeadsAPartyByCode"/>.</summary>
        /// <returns>The nickname of the player who leads.</returns>
        public string JoinsThePartyByCode(string code, Partner host)
        {
            player.OpenRaidLobby();
            player.Type("PartyCode", code);
            string hostsNick = player.TradeNicknames(host);
            host.Await("gathering", 2 * Player.Patience);
            player.Tap("BtnEnter");
            player.WaitFor(() => LobbySteps.InBattleScene, 60, what: "the raid's scene");
            return hostsNick;
        }
    }
}
