using Kestrano;
using Tarnvale.Client.Hud;
using Tarnvale.Client.Session;
using Tarnvale.Client.Units;
using Tarnvale.Client.Worlds;
using Tarnvale.Core.Room;

namespace Tarnvale.Driver;

/// <summary>
/// A duel won by the gunner, as its result arrives: the hero poses under the win's banner, and the HUD of the fight has
/// gone.
/// </summary>
public sealed class DuelWinShots : ShotGroup
{
    const short Gunner = 4;

    public override IEnumerable<Shot> Shots => [new("result-won-duel", PosesAlone)];

    /// <summary>The picture shows the banner whole, before it begins to fade.</summary>
    public override float SettleSeconds => 0.2f;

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
        FaceShowsUnderTheBanner(player);
    }

    /// <summary>While the win's banner stamps itself in, neither its rings nor its word hide the hero's face.</summary>
    static void FaceShowsUnderTheBanner(Player player)
    {
        player.WaitFor(() => Banner() is not null, 5);
        for (float shown = 0; shown < BannerDrawnIn; shown += SampleFrames * Player.FrameSeconds)
        {
            var face = SpearInventoryShots.FacePoint(player);
            var cover = new PaintOrder().Graphics.Find(entry =>
                Banner() is { } banner
                && entry.Graphic.Transform.IsInside(banner)
                && (entry.Hides(face) || entry.Graphic is Text && entry.Box.Contains(face))
            );
            if (cover is not null)
                throw new StepFailure(
                    $"The win's banner hides the hero's face at {face} with {cover.Graphic.SceneObject.Path}."
                );
            player.Frames(SampleFrames);
        }
    }

    static Transform? Banner() => PageBattle.single!.Transform.Find("Title(Win)");

    /// <summary>Seconds from the banner's start until its rings are drawn in and its word has been stamped down.</summary>
    const float BannerDrawnIn = 0.8f;

    const int SampleFrames = 6;
}
