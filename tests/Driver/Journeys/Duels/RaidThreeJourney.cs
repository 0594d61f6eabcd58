using System.Collections.Concurrent;
using System.Numerics;
using Tarnvale.Client.Session;
using Tarnvale.Client.Units;
using Tarnvale.Core.Room;

namespace Tarnvale.Driver;

/// <summary>
/// Three real clients who share a party code fight one raid to the boss's fall, with none of the server's mates: each
/// result shows the whole party posing beside the hero. The two friends then leave for town while the player still
/// looks at its result, and their heroes stay in the picture.
/// </summary>
sealed class RaidThreeJourney : Journey
{
    const string Code = "three";
    const string Second = "second";
    const string Third = "third";

    /// <summary>Metres from the posing hero within which its party stands.</summary>
    const float Beside = 3;

    /// <summary>Longer than the last blow's move holds the result back.</summary>
    const float ResultPatience = 20;

    public override Action<Player>[] Sittings => [LeadsAPartyOfThree];

    public override IReadOnlyDictionary<string, Action<Player>> Companions { get; } =
        new Dictionary<string, Action<Player>> { [Second] = JoinsTheParty, [Third] = JoinsTheParty };

    static void LeadsAPartyOfThree(Player player)
    {
        var options = player.Sandbox.Options;
        // The room stays long after its decision, so that the friends leave while it still tells of each.
        player.Sandbox.Options = options with
        {
            ClockShift = LobbySteps.ClockAt(hour: 10),
            Rooms = options.Rooms with { CloseDelay = TimeSpan.FromSeconds(90) },
        };
        using var second = player.ReachGameWith(Second, PreparedAccount.Rich);
        using var third = Partner.Join(player, Third);
        Partner[] friends = [second, third];
        string[] nicks = player.LeadsAPartyByCode(Code, friends);

        var mates = FightsToTheResult(player, nicks);
        var removed = new ConcurrentBag<string>();
        void Hear(LogMessage line) => removed.Add(line.Text);
        Log.Written += Hear;
        try
        {
            foreach (var friend in friends)
                friend.Tell("leave");
            foreach (var friend in friends)
                friend.Await("left", 2 * Player.Patience);
            player.WaitFor(
                () => mates.All(mate => removed.Contains($"UnitRemove_NOT ({mate})")),
                Player.Patience,
                what: "the room's word that both friends left"
            );
        }
        finally
        {
            Log.Written -= Hear;
        }
        // The heroes that leave a scene go in the frames after the word.
        player.Frames(30);
        ExpectsThePartyBeside(player, mates);
        player.PictureTheResult();
        player.LeaveResult();
        foreach (var friend in friends)
            friend.Finish();
    }

    static void JoinsTheParty(Player friend)
    {
        var host = friend.ReachGameBesideHost();
        string hostsNick = friend.JoinsThePartyByCode(Code, host);
        FightsToTheResult(friend, [hostsNick]);
        host.Await("leave", 60);
        friend.LeaveResult();
        host.Tell("left");
    }

    /// <summary>Fights beside the others until the boss falls, and sees the party pose with its result.</summary>
    /// <returns>The uids of the other two heroes.</returns>
    static int[] FightsToTheResult(Player player, string[] known)
    {
        player.WaitFor(() => Mates().Count == 2, 30, what: "both other heroes in the raid");
        var mates = Mates();
        string[] names = [.. mates.Select(mate => mate.animator.nickname)];
        player.Expect(
            known.All(names.Contains),
            $"the other heroes [{string.Join(", ", names)}] are the party's [{string.Join(", ", known)}]"
        );
        player.FightUntilDecided();
        player.WaitFor(() => player.CanTap("PageResult/BtnTown"), ResultPatience, what: "the result");
        player.Expect(player.Sees("@RESULT_TITLE"), "the raid is won");
        int[] uids = [.. mates.Select(mate => mate.animator.uid)];
        ExpectsThePartyBeside(player, uids);
        return uids;
    }

    static List<UnitAction> Mates() =>
        [
            .. UnitManager
                .GetOurTeam(UnitManager.myUnit!.friendly)
                .Where(unit => unit.isHero && unit != UnitManager.myUnit),
        ];

    /// <summary>Each other hero of the party stands beside the posing hero, in the result's picture.</summary>
    static void ExpectsThePartyBeside(Player player, int[] mates)
    {
        var me = UnitManager.myUnit!;
        foreach (int uid in mates)
        {
            var mate = UnitManager.Find(uid);
            player.Expect(mate && mate!.SceneObject.ActiveInHierarchy, $"the hero {uid} is still in the picture");
            float apart = Vector2.Distance(mate!.GetPos, me.GetPos);
            player.Expect(apart <= Beside, $"{mate.animator.nickname} poses beside the hero, {apart:0.0} m away");
            player.Expect(
                mate.animator.cat is AniCat.VictoryA or AniCat.VictoryB,
                $"{mate.animator.nickname} celebrates, not {mate.animator.cat}"
            );
            player.Expect(
                WholeOnTheScreen(mate),
                $"{mate.animator.nickname} stands whole on the screen, its sides at {FigureOnScreen.Sides(mate)}"
            );
        }
    }

    static bool WholeOnTheScreen(UnitAction unit) =>
        FigureOnScreen.Sides(unit) is var (left, right) && left >= 0 && right <= Screen.Width;
}
