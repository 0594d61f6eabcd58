/*
 * Walks the hero through one sitting in which each step starts where the one before it left him,
 * so the order of calls in Strolls matters. The first steps stay in Ferrow and try joystick, held
 * key, shore wall, a second player and an NPC. The gate steps then cross to Hollen, back and
 * across again, because the walk to the smith has to begin outside Ferrow. The last step goes on
 * to Marrowick and lets the search for the dungeon gate bring the hero home. Movement is judged by
 * positions on the XZ plane and by the animator's category.
 */
using Kestrano;
using Tarnvale.Client.Fx;
using Tarnvale.Client.Hud;
using Tarnvale.Client.Session;
using Tarnvale.Client.Story;
using Tarnvale.Client.Units;
using Tarnvale.Client.Worlds;
using Tarnvale.Core.Room;

namespace Tarnvale.Driver;

/// <summary>The hero walks about Ferrow over the room's connection, in company, to the next town and back.</summary>
sealed class TownJourney : Journey
{
    const short Hollen = 1;
    const short Ferrow = 2;
    const short Marrowick = 3;
    const short Garrick = 12;
    const short Odda = 13;

    public override Action<Player>[] Sittings => [Strolls];

    /// <summary>
    /// ChangesTown must leave the hero in Hollen for ComesBackToFerrow, which ends in Hollen again.
    /// IsLedToTheSmith waits for the current town to become Ferrow, a wait that would prove nothing
    /// if the hero were there already.
    /// </summary>
    static void Strolls(Player player)
    {
        player.ReachGameInRealTime();
        player.WaitFor("Pad");
        player.WaitFor("BtnMenu");
        player.Wait(1);
        player.Picture("ferrow");

        SteersByTheJoystick(player);
        GetsUpByTheHeldStick(player);
        IsStoppedByTheShore(player);
        SeesAnotherPlayerWalk(player);
        IsOfferedATalk(player);
        ChangesTown(player);
        ComesBackToFerrow(player);
        IsLedToTheSmith(player);
        FindsTheDungeonGateFromTheFarthestTown(player);
    }

    static void SteersByTheJoystick(Player player)
    {
        var (hero, start) = (player.Hero, player.Hero.GetPos);
        // The camera's forward direction, flattened to the ground, is the way a push up the
        // joystick should send the hero.
        var away = World.single.viewer.camera.Transform.Forward.XZ.Normalized;
        // Press and drag are kept two frames apart, so the finger is first down at the pad's
        // centre and only then moves off it.
        InputQueue.PressFinger(Touches.MouseFinger, player.WaitFor("Pad").ScreenRect.Center);
        player.Frames(2);
        InputQueue.MoveFinger(Touches.MouseFinger, player.WaitFor("Pad").ScreenRect.Center + new Vector2(0, 60));
        // The dot product counts only ground gained along the expected way: a hero who slid 5
        // units sideways would score 0 and the wait would go on.
        player.WaitFor(() => Vector2.Dot(hero.GetPos - start, away) > 2);
        // A dot product of 0.9 between unit vectors allows about 26 degrees between facing and
        // course.
        player.Expect(Vector2.Dot(hero.Transform.Forward.XZ, away) > 0.9f, "the hero faces where it goes");
        player.Picture("running");
        InputQueue.ReleaseFinger(Touches.MouseFinger);
        player.WaitFor(() => hero.animator.cat == AniCat.Normal);
    }

    /// <summary>Sitting loops until the room stands the hero up, which it does for a stick held all along.</summary>
    static void GetsUpByTheHeldStick(Player player)
    {
        var (hero, start) = (player.Hero, player.Hero.GetPos);
        player.Tap(World.single.actionBtns[(int)ActionButtonType.Sit]);
        player.WaitFor(() => hero.animator.cat == AniCat.Sit);
        using (var hands = new Hands())
        {
            // The key stays down from before the hero stands until he has run more than 1 unit, so
            // no fresh press can be what gets him up. Leaving the block ends the hold, and the
            // wait for Normal comes only after it.
            hands.Keep(Key.W, true);
            player.WaitFor(() => hero.animator.cat == AniCat.Run, seconds: 6);
            player.WaitFor(() => Vector2.Distance(hero.GetPos, start) > 1);
        }
        player.WaitFor(() => hero.animator.cat == AniCat.Normal);
    }

    static void IsStoppedByTheShore(Player player)
    {
        var hero = player.Hero;
        var zone = ((Field)hero.field).zones[0];
        var along = (zone.eCen - zone.sCen).XZ.Normalized;
        // A quarter turn of the zone's course from start to end: a course of (0, 1) gives (1, 0).
        var lakeward = new Vector2(along.Y, -along.X);
        using var hands = new Hands();
        hands.Steer(lakeward);
        player.WaitFor(() => DistanceToWall(hero) < hero.radiusFromWall + 0.2f);
        // The steering goes on for another second once the hero is near the wall, so the check
        // below sees him pressed against it, not merely arriving.
        player.Wait(1);
        player.Expect(DistanceToWall(hero) > 0, "the wall holds the hero back");
        player.Picture("shore");
    }

    /// <summary>Negative outside.</summary>
    static float DistanceToWall(UnitAction unit)
    {
        // Projects the hero's offset from the wall point onto the inward direction: 0.3 inside
        // gives 0.3, and 0.3 beyond the wall gives -0.3.
        unit.field.WallCrashPoint(unit.zone, unit.GetPos, out var wall, out var inward);
        return Vector2.Dot(unit.GetPos - wall, inward);
    }

    static void SeesAnotherPlayerWalk(Player player)
    {
        using var other = new ScriptedPlayer(player.Sandbox.Options.Ports).Join();
        other.EnterTown();
        player.WaitFor(() => UnitManager.Find(other.Unit.uid) is not null);
        // Seven tenths of the way to the hero: from 10 units off, the other player stops 3 short
        // of him. The goal is fixed here once, so the hero must stand still meanwhile.
        var goal = Vector2.Lerp(new(other.Unit.x, other.Unit.z), player.Hero.GetPos, 0.7f);
        other.WalkTo(goal.X, goal.Y);
        // The position is read from this client's own unit, not from the scripted player, so the
        // wait ends only when the walk has shown here.
        player.WaitFor(() => Vector2.Distance(UnitManager.Find(other.Unit.uid)!.GetPos, goal) < 0.5f);
        player.Picture("company");
    }

    static void IsOfferedATalk(Player player)
    {
        player.WalkToNpc(Odda);
        player.WaitFor(() => player.CanTap(player.WaitFor<Meeting>()));
        player.Wait(1);
        player.Picture("trader");
    }

    static void ChangesTown(Player player)
    {
        ArrivesThroughTheGate(player, Hollen, from: Ferrow);
        player.Picture("hollen");
    }

    /// <summary>Back through Ferrow's gate from Hollen, and on to Hollen again, where the story leads from.</summary>
    static void ComesBackToFerrow(Player player)
    {
        ArrivesThroughTheGate(player, Ferrow, from: Hollen);
        player.Picture("ferrow-gate");
        ArrivesThroughTheGate(player, Hollen, from: Ferrow);
    }

    static void ArrivesThroughTheGate(Player player, short town, short from)
    {
        player.WalkToTown(town);
        player.Expect(AccountData.currentTownType == town);
        // Gates carry the id of the town they lead to, so the arrival gate is found under the town
        // just left: coming from Ferrow into Hollen, it is Hollen's gate 2. The lookup searches
        // the hero's present zone and so has to follow the walk.
        var gate = player.Place(FieldEventType.TownGate, from);
        player.Expect(Vector2.Distance(player.Hero.GetPos, gate.pos.XZ) < 4, "the hero arrives by the gate");
        player.WaitFor("QuickStory/objUI");
        player.Wait(1);
        ExpectTheSignsClearOfTheHints(player);
    }

    /// <summary>The sign of the gate that the hero has come through reads whole, beside the hint bubbles, not under them.</summary>
    static void ExpectTheSignsClearOfTheHints(Player player)
    {
        // Both hint boxes are measured once, after the caller's pause. A sign passes if its
        // overlap with each has no width or no height, so touching edges are allowed, and a sign
        // without a drawn box is skipped.
        Rect[] hints = [player.WaitFor("QuickStory/objUI").ScreenRect, player.WaitFor("QuickGuide/objUI").ScreenRect];
        foreach (var sign in SceneObject.FindAllOfType<WholeOnScreen>())
            if (ScreenCheck.DrawnBox(sign.SceneObject) is { } box)
                player.Expect(
                    hints.All(hint => hint.Intersect(box).Size is { X: 0 } or { Y: 0 }),
                    $"the sign at {box} stands clear of the hint bubbles"
                );
    }

    /// <summary>The story's next step is with the smith, back in Ferrow.</summary>
    static void IsLedToTheSmith(Player player)
    {
        player.Tap("QuickStory/objUI");
        player.WaitFor(() => player.Hero.animator.cat == AniCat.Run);
        // The client stalls, so that the room is at the gate long before it.
        Thread.Sleep(TimeSpan.FromSeconds(2));
        player.WaitFor(() => AccountData.currentTownType == Ferrow);
        player.WaitFor<PageTalk>();
        // Place looks only in the hero's present zone, so the smith can be found only once the
        // change to Ferrow is over.
        var smith = player.Place(FieldEventType.NPC, Garrick);
        player.Expect(Vector2.Distance(player.Hero.GetPos, smith.pos.XZ) < 2.5f, "the talk is face to face");
        player.Wait(2);
        player.Picture("smith");
    }

    /// <summary>The way to a stage leads from any town, through those between, to the dungeon gate.</summary>
    static void FindsTheDungeonGateFromTheFarthestTown(Player player)
    {
        player.BackTo<PageBattle>();
        // The talk page is left first. The walk out to Marrowick then gives OpenEpisodeMap a route
        // to find, and ending in Ferrow shows that it led back through the gates.
        player.WalkToTheTownOf(Marrowick);
        player.OpenEpisodeMap();
        player.Expect(AccountData.currentTownType == Ferrow);
    }
}
