using Kestrano;
using Tarnvale.Client.Common;
using Tarnvale.Client.Fx;
using Tarnvale.Client.Hud;
using Tarnvale.Client.Session;
using Tarnvale.Client.Units;
using Tarnvale.Client.Worlds;
using Tarnvale.Core.Room;

namespace Tarnvale.Driver;

/// <summary>
/// The ends of a duel: lost on time, drawn, lost by a fall, won by the parapet. A duel ends once, so each end is a
/// group of its own, in a bout of its own.
/// </summary>
public abstract class DuelEndShots : ShotGroup
{
    public override void Enter(Player player)
    {
        player.Launch(new DirectStart(EditorContents.DirectPVP) { Units = [1, 4] });
        player.WaitFor(() => World.single && World.playing && !World.single.provocation, 60);
        player.Wait(3);
    }

    public override void Return(Player player)
    {
        PageMgr.Remove<PageResult>();
        if (UnitManager.myUnit is { } me)
        {
            me.SceneObject.SetActive(true);
            if (me.die)
                me.Revive();
        }
        player.Wait(2);
    }

    protected static void LosesOnTime(Player player) => Ends(player, EDunResult.eLose);

    protected static void Draws(Player player) => Ends(player, EDunResult.eDraw);

    /// <summary>
    /// The fallen hero's body has faded by the time the result comes, so the rival who felled it poses. Without a room
    /// a fall would start the practice's next bout, so the hero is only marked fallen and its body put away.
    /// </summary>
    protected static void LosesByAFall(Player player)
    {
        var me = UnitManager.myUnit!;
        var rival = UnitManager.GetOpponent(me.friendly).Find(unit => unit.isHero)!;
        // The room lets go of the rival once it has decided; here it is the client's own AI that would fight on.
        rival.Automatic(false);
        me.die = true;
        me.SceneObject.SetActive(false);
        Ends(player, EDunResult.eLose);
        player.Expect(
            rival.animator.cat == AniCat.VictoryA && World.single.viewer.exclusiveCam,
            $"the rival poses under the victory's camera (it plays {rival.animator.cat})"
        );
    }

    /// <summary>
    /// The victor stands by the parapet, looking along the bridge with the water on its left, where the victory's
    /// camera would come to rest beyond the parapet and look at it through the banners: it turns, and the camera rests
    /// over the bridge.
    /// </summary>
    protected static void WinsAtTheEdge(Player player)
    {
        var me = UnitManager.myUnit!;
        var field = World.single.field;
        int zone = Math.Max(0, me.zone);
        field.WallCrashPoint(
            zone,
            me.GetPos - MathV.DegreeDir(me.Transform.LocalEulerAngles.Y + 90) * 20,
            out var wall,
            out var inward
        );
        var at = wall + inward * 0.4f;
        me.Transform.LocalPosition = MathV.AtHeight(at, field.GetHeight(zone, at));
        me.Transform.LocalRotation = Quaternion.Euler(0, MathV.DirDegree(inward) - 90, 0);
        player.Frames(2);
        World.single.FinishResultPVP(EDunResult.eWin);
        player.WaitFor(() => me.animator.cat is AniCat.VictoryA or AniCat.VictoryB, 20);
        player.Wait(3);
        var camera = World.single.viewer.camera.Transform.Position.XZ;
        player.Expect(
            field.GetPushFromWall(0, zone, camera).Length() < 0.05f,
            $"the victory's camera rests over the bridge, not at {camera} beyond its parapet"
        );
    }

    /// <summary>
    /// The rival stands a step behind the hero as the time runs out, where its body showed past the one who posed and
    /// its name rode over that one's head: a duel's result pictures the hero who poses alone.
    /// </summary>
    protected static void EndsWithTheRivalBehind(Player player, EDunResult result)
    {
        var me = UnitManager.myUnit!;
        var rival = RivalStandingAt(player, me.Transform.LocalPosition - me.Transform.Forward * RivalBehind);
        Ends(player, result);
        var tape = SceneObject.FindAllOfType<NickTape>().FirstOrDefault(tape => tape.unit == rival.animator);
        player.Expect(
            rival.animator.leftAtLens == 0 && (tape is null || !tape.nickName.Enabled),
            $"the rival has left the picture, and its name with it (it is drawn at {rival.animator.leftAtLens:P0})"
        );
    }

    /// <summary>
    /// The rival stands beside the hero with a buff's aura circling its feet as the time runs out, where the aura was
    /// left on the floor once the rival had gone from the picture: it goes with the rival.
    /// </summary>
    protected static void EndsWithTheRivalBuffedBeside(Player player, EDunResult result)
    {
        var me = UnitManager.myUnit!;
        var rival = RivalStandingAt(player, me.Transform.LocalPosition + me.Transform.Right * RivalBeside);
        rival.OnToggleMagicEffect(true, DictMagicEffect.Get(PowerBuff)!);
        player.Frames(2);
        player.Expect(EffectsOf(rival) > 0, "the rival shows its buff's aura");
        Ends(player, result);
        player.Expect(
            rival.animator.leftAtLens == 0 && EffectsOf(rival) == 0,
            $"the rival has left the picture, and its {EffectsOf(rival)} effects with it"
        );
    }

    /// <summary>Stops the rival's own fight and stands it there, turned as the hero is.</summary>
    static UnitAction RivalStandingAt(Player player, Vector3 place)
    {
        var me = UnitManager.myUnit!;
        var rival = UnitManager.GetOpponent(me.friendly).Find(unit => unit.isHero)!;
        rival.Automatic(false);
        (rival.Transform.LocalPosition, rival.Transform.LocalRotation) = (place, me.Transform.LocalRotation);
        player.Frames(2);
        return rival;
    }

    static int EffectsOf(UnitAction unit) =>
        SceneObject.FindAllOfType<Effect>().Count(effect => effect.owner == unit.animator && effect.registeredUid >= 0);

    /// <summary>Metres behind the hero.</summary>
    const float RivalBehind = 1.5f;

    /// <summary>Metres to the hero's right, inside the picture.</summary>
    const float RivalBeside = 1.2f;

    /// <summary>A buff whose aura circles the feet in red.</summary>
    const short PowerBuff = 12;

    static void Ends(Player player, EDunResult result)
    {
        World.single.FinishResultPVP(result);
        player.WaitFor<PageResult>(20);
        player.Wait(2);
    }
}
