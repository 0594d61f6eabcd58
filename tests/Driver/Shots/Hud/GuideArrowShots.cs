using Tarnvale.Client.App;
using Tarnvale.Client.Units;
using Tarnvale.Client.Worlds;
using Tarnvale.Core.Foundation;

namespace Tarnvale.Driver;

/// <summary>The guide arrow at the feet of a hero in Ferrow who is sent to someone in another town.</summary>
public sealed class GuideArrowShots() : TownShotGroup(PreparedAccount.MidGame)
{
    const short Corvin = 14;

    /// <summary>The widest that the arrow may be drawn, as a share of the screen's width.</summary>
    const float WidestArrow = 0.15f;

    public override IEnumerable<Shot> Shots => [new("town-close-up-arrow", ClosesInOnTheHeroAndTheArrow)];

    /// <summary>
    /// The arrow, pointing back past the camera's side as it does to a gate behind the hero, shows in the view from above, and does not fill a
    /// corner of the screen once the camera has come down close to the hero standing still.
    /// </summary>
    static void ClosesInOnTheHeroAndTheArrow(Player player)
    {
        UnitPath.ShowGuidDirMyUnit(new VPathTarget(EPathTargetType.eNPC, Corvin));
        var guide = player.WaitFor<GuideDir>();
        var heading = World.single.viewer.camera.Transform.Forward.XZ.Normalized;
        guide.tarPoint = player.Hero.GetPos + new Vector2(-heading.Y, heading.X) * 7 - heading * 10;
        player.Frames(3);
        player.Expect(ArrowBox(guide) is { } above && ScreenCheck.Area.Intersect(above) == above, "the arrow in sight");
        player.WaitFor(() => World.single.viewer.extraData is { blend: > 0.99f }, what: "the close-up");
        player.Expect(
            ArrowBox(guide) is not { } close || close.Width < WidestArrow * Screen.Width,
            $"the arrow no wider than {WidestArrow:P0} of the screen in the close-up"
        );
    }

    static Rect? ArrowBox(GuideDir guide)
    {
        Rect? box = null;
        foreach (var arrow in guide.SceneObject.GetComponentsInChildren<MeshRenderer>())
            if (arrow.IsVisible && arrow.SceneObject.ActiveInHierarchy)
            {
                var drawn = Viewer.ScreenBox(Camera.Main!, arrow.Mesh!.Bounds, arrow.Transform.LocalToWorld);
                box = box is { } known ? known.Union(drawn) : drawn;
            }
        return box;
    }
}
