using Tarnvale.Client.Session;

namespace Tarnvale.Driver;

/// <summary>
/// The openings of stories that two real clients play together on one sandbox. Both sides play on in real time once
/// they are in the game, since a side that waits for the other's signal has no server answer to pace its frames.
/// </summary>
public static class CompanionSteps
{
    extension(Player player)
    {
        /// <summary>The player's opening: into the game in real time, and the journey's companion of that name started.</summary>
        public Partner ReachGameWith(string companion, PreparedAccount account = PreparedAccount.MidGame)
        {
            player.ReachGameInRealTime(account);
            return Partner.Join(player, companion);
        }

        /// <summary>The companion's opening: into the game on its own profile, in real time.</summary>
        /// <returns>The player who started it.</returns>
        public Partner ReachGameBesideHost()
        {
            player.ReachGame();
            player.RealTime = true;
            return player.Host!;
        }

        /// <summary>Tells the other side this player's nickname, and waits for theirs.</summary>
        public string TradeNicknames(Partner other)
        {
            other.Tell("nick", AccountData.Nick);
            return other.Await("nick", 2 * Player.Patience);
        }
    }
}
