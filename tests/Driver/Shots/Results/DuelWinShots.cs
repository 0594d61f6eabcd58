using Kestrano;
using Tarnvale.Client.Hud;
using Tarnvale.Client.Session;
using Tarnvale.Client.Units;
using Tarnvale.Client.Worlds;
using Tarnvale.Core.Room;

namespace Tarnvale.Driver;

/// <summary>A duel won by the gunner, as its result arrives: the hero poses, and the HUD of the fight has gone.</summary>
public sealed class DuelWinShots : ShotGroup
{
    const short Gunner = 4;

    public override IEnumerable<Shot> Shots => [new("result-won-duel", PosesAlone)];

    public override void Enter(Player player)
    {
        player.Launch(new DirectStart(EditorContents.DirectPVP) { Units = [Gunner, 1] });
        player.WaitFor(() => World.single && World.playing && !World.single.provocation, 60);
        player.Wait(3);
    }

    public override void Return(Player player) { }

    /// <summary>The pose's first frames, in which the gunner's bullets on the HUD would lie over the hero.</summary>
    static void PosesAlone(Player player)
    {
        var magazine = PageBattle.single!.magazine!;
        player.Expect(magazine.SceneObject.ActiveInHierarchy, "the gunner's bullets show in the fight");
        World.single.FinishResultPVP(EDunResult.eWin);
        player.WaitFor(() => UnitManager.myUnit?.animator.cat is AniCat.VictoryA or AniCat.VictoryB, 20);
        player.Frames(2);
        player.Expect(
            !magazine.SceneObject.ActiveInHierarchy,
            "the bullets have gone with the rest of the fight's HUD"
        );
    }
}
