namespace Tarnvale.Driver;

/// <summary>
/// A story that two real clients play alike on one sandbox, each in a process of its own: the player's one sitting
/// brings a friend into the game beside it, both play <see cref="Plays"/>, and the sitting ends once the friend's
/// steps have.
/// </summary>
abstract class SideBySideJourney : Journey
{
    const string Friend = "friend";

    public override Action<Player>[] Sittings => [PlaysWithAFriend];

    public override IReadOnlyDictionary<string, Action<Player>> Companions =>
        new Dictionary<string, Action<Player>> { [Friend] = PlaysBesideTheHost };

    /// <summary>The prepared account that the player's first sign-in finds.</summary>
    protected virtual PreparedAccount Account => PreparedAccount.MidGame;

    /// <summary>Sets the sandbox up before the player's launch.</summary>
    protected virtual void Prepare(Player player) { }

    /// <summary>Both sides play this, each in its own client.</summary>
    /// <param name="first">Whether this is the player's side, rather than the friend's.</param>
    protected abstract void Plays(Player player, Partner other, bool first);

    void PlaysWithAFriend(Player player)
    {
        Prepare(player);
        using var friend = player.ReachGameWith(Friend, Account);
        Plays(player, friend, first: true);
        friend.Finish();
    }

    void PlaysBesideTheHost(Player friend) => Plays(friend, friend.ReachGameBesideHost(), first: false);
}
