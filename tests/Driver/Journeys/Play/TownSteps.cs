using Tarnvale.Client.Common;
using Tarnvale.Client.Hud;
using Tarnvale.Client.Session;
using Tarnvale.Client.Units;
using Tarnvale.Client.Worlds;
using Tarnvale.Core.Room;

namespace Tarnvale.Driver;

/// <summary>The steps about a town, all on foot and by the keys.</summary>
public static class TownSteps
{
    const short DungeonGate = 1;
    const int MostWalks = 10;

    extension(Player player)
    {
        /// <summary>The unit that the player controls.</summary>
        public UnitAction Hero => UnitManager.myUnit ?? throw new StepFailure("No hero is in play.");

        /// <summary>Waits until a town shows, and its room has let the hero in, and closes the package notice.</summary>
        public void WaitForTown()
        {
            player.WaitFor(() =>
                GamePlayInfo.worldType == WorldType.Town && World.single is { ready: true } && !SceneChanger.single
            );
            player.CloseThePackageNotice();
        }

        /// <summary>Steers for a point of the hero's zone, round whatever is in the way, until something holds.</summary>
        public void WalkTowards(Vector2 point, Func<bool> until, string what)
        {
            bool wasRealTime = player.RealTime;
            player.RealTime |= player.Hero.client is not null;
            try
            {
                using var hands = new Hands();
                var leg = new Leg(point);
                player.WaitFor(() => until() || Steer(hands, player.Hero, leg), what: what);
            }
            catch (StepFailure failure) when (UnitManager.myUnit is { } hero)
            {
                throw new StepFailure($"{failure.Message} {Standing(hero)}");
            }
            player.RealTime = wasRealTime;
        }

        public void WalkTo(Vector2 point, float within = 1) =>
            player.ComeToRest(point, () => Vector2.Distance(player.Hero.GetPos, point) < within, $"at {point}");

        /// <summary>Walks up to an NPC of this town, until the talk is offered.</summary>
        public void WalkToNpc(short id)
        {
            var npc = player.Place(FieldEventType.NPC, id);
            player.ComeToRest(npc.pos.XZ, () => player.Hero.enteredFieldEvents == npc, $"by NPC {id}");
        }

        /// <summary>Walks up to an NPC and takes the offer of a talk.</summary>
        public void Greet(short id)
        {
            player.WalkToNpc(id);
            player.Tap(player.WaitFor<Meeting>());
        }

        /// <summary>Walks through the gate to a neighbouring town, and waits until that shows.</summary>
        public void WalkToTown(short town)
        {
            player.WalkInto(player.Place(FieldEventType.TownGate, town));
            player.WaitFor(() => SceneChanger.single);
            player.WaitForTown();
        }

        /// <summary>
        /// Walks to the town of the dungeon gate, from whichever the hero is in, and into the gate, first out of it if
        /// need be, and waits for the episode map.
        /// </summary>
        public void OpenEpisodeMap()
        {
            if (SceneObject.FindOfType<PagePad>())
                return;
            player.WalkToTheTownOf(DictFieldGate.Get(DungeonGate)!.fieldID);
            var gate = player.Place(FieldEventType.DungeonGate, DungeonGate);
            // Out towards the town's middle: a hero carried on while the client stalls goes on the way it was steered,
            // and the zone's start lies at the town gate.
            if (player.Hero.enteredFieldEvents == gate)
                player.WalkTowards(
                    player.Hero.field.GetCenter(player.Hero.zone),
                    () => player.Hero.enteredFieldEvents != gate,
                    "the hero left the gate"
                );
            player.WalkInto(gate);
            player.WaitFor<PagePad>();
        }

        /// <summary>Walks on through the town gates, by the game's own routes between towns, until that town shows.</summary>
        public void WalkToTheTownOf(short town)
        {
            var route =
                UnitPath.GetFieldPath(AccountData.currentTownType, town)
                ?? throw new StepFailure($"No way leads from town {AccountData.currentTownType} to town {town}.");
            foreach (short next in route.Skip(1))
                player.WalkToTown(next);
        }

        /// <summary>The first place of a kind in the hero's zone, with that id if one is given.</summary>
        public FieldEvent Place(FieldEventType kind, short? id = null) =>
            ((Field)player.Hero.field)
                .zones[player.Hero.zone]
                .events.Find(place => place.type == kind && place.id == (id ?? place.id))
            ?? throw new StepFailure($"{GamePlayInfo.fieldName} has no {kind} {id}.");

        /// <summary>The room runs on while the client stalls, so a walk may overshoot and have to turn back.</summary>
        void ComeToRest(Vector2 point, Func<bool> isThere, string where)
        {
            for (int walks = 0; !isThere(); walks++)
            {
                player.Expect(walks < MostWalks, $"the hero comes to rest {where}");
                player.WalkTowards(point, isThere, $"the hero was {where}");
                player.WaitFor(() => player.Hero.animator.cat != AniCat.Run);
            }
        }

        void WalkInto(FieldEvent place) =>
            player.WalkTowards(
                place.pos.XZ,
                () => player.Hero.enteredFieldEvents == place,
                $"the hero reached {place.type} {place.id}"
            );
    }

    /// <summary>What held a hero who did not get there, so that a walk that failed on a busy run can be read.</summary>
    static string Standing(UnitAction hero)
    {
        string joystick =
            hero.pad is not { } pad || !pad.SceneObject.ActiveInHierarchy ? "hidden"
            : pad.valide ? "held"
            : "let go";
        string room = World.single is { ready: true } ? "had" : "had not";
        var ahead = World.single?.viewer.camera.Transform.Forward;
        return $"The hero stood at {hero.GetPos} in {hero.animator.cat}, the joystick {joystick}, the room {room} let "
            + $"the hero in, and the camera looked along {ahead}.";
    }

    /// <returns>False, so that a wait goes on.</returns>
    static bool Steer(Hands hands, UnitAction hero, Leg leg)
    {
        hands.Steer(leg.Ahead(hero));
        return false;
    }

    /// <summary>
    /// The way to a point, by waypoints that are kept until the hero has reached or passed them, as the game's own walk
    /// keeps them. Chosen afresh at every step, the way round a bend of the wall turned from one side to the other as
    /// the hero moved, where both were about as short, and the hero stood between them.
    /// </summary>
    sealed class Leg(Vector2 point)
    {
        /// <summary>How far short of a waypoint the hero may be and count as there.</summary>
        const float Reached = -0.01f;

        /// <summary>The room kept beyond a gate's range and the hero's girth, as the way goes past the gate.</summary>
        const float GateClearance = 0.5f;

        Vector2? waypoint;
        Vector2 setOutAlong;

        /// <summary>From the hero to the waypoint.</summary>
        public Vector2 Ahead(UnitAction hero)
        {
            var here = hero.GetPos;
            // A waypoint where the hero already stood gives no direction, and is passed at once.
            if (waypoint is not { } next || !(Vector2.Dot(setOutAlong, here - next) <= Reached))
            {
                var field = (Field)hero.field;
                next = new Detour(field, hero.zone, hero.bound.radius, point).NextWaypoint(here);
                next = PastOtherGates(field, hero, here, next);
                (waypoint, setOutAlong) = (next, (next - here).Normalized);
            }
            return next - here;
        }

        /// <summary>
        /// A gate that the walk is not for leads out of the town, so a way that crosses it goes past its side instead:
        /// the hero's side, unless a wall stands there.
        /// </summary>
        Vector2 PastOtherGates(Field field, UnitAction hero, Vector2 here, Vector2 next)
        {
            foreach (var gate in field.zones[hero.zone].events)
            {
                var centre = gate.pos.XZ;
                float clear = gate.range + hero.bound.radius + GateClearance;
                bool leadsElsewhere =
                    gate.type is FieldEventType.TownGate or FieldEventType.DungeonGate && centre != point;
                if (
                    !leadsElsewhere
                    || Vector2.Distance(here, centre) < gate.range
                    || Apart(centre, here, next) >= clear
                )
                    continue;
                var along = (next - here).Normalized;
                var across = new Vector2(along.Y, -along.X) * (clear + GateClearance);
                var aside = Vector2.Dot(here - centre, across) < 0 ? centre - across : centre + across;
                if (field.PredictWallCrashPoint(hero.zone, aside, hero.bound.radius, out _))
                    aside = 2 * centre - aside;
                return RoundTheGate(centre, here, aside);
            }
            return next;
        }

        /// <summary>
        /// The next point on the way round a gate to a point beside it: on the circle about the gate that the point
        /// stands on, no more than a sixth of a turn on from the hero. Where a wall stood on the hero's side of a gate,
        /// the point is on the far side, and the straight way to it, as from behind Ferrow's town gate, went through.
        /// </summary>
        static Vector2 RoundTheGate(Vector2 centre, Vector2 here, Vector2 aside)
        {
            float from = MathV.DirDegree((here - centre).Normalized);
            float turn = Math.Clamp(Maths.ShortestAngle(from, MathV.DirDegree((aside - centre).Normalized)), -60, 60);
            return centre + MathV.DegreeDir(from + turn) * Vector2.Distance(centre, aside);
        }

        /// <summary>How near the way from one point to the next passes a place.</summary>
        static float Apart(Vector2 place, Vector2 from, Vector2 to)
        {
            var way = to - from;
            float along =
                way.LengthSquared() > 0 ? Math.Clamp(Vector2.Dot(place - from, way) / way.LengthSquared(), 0, 1) : 0;
            return Vector2.Distance(place, from + way * along);
        }
    }
}
