using Tarnvale.Client.Session;
using Tarnvale.Client.Story;
using Tarnvale.Client.UI;
using Tarnvale.Client.Units;
using Tarnvale.Client.Worlds;

namespace Tarnvale.Driver;

/// <summary>
/// The rift's finale, staged straight over a fight with the warden: the two face to face, the blast, the slow run into
/// the rift, the hero's words in it, and the glimmet. Taken in turn, each goes on from the one before.
/// </summary>
sealed class RiftFinaleShots : ShotGroup
{
    const short RiftDungeon = 1073;
    const float LongFight = 600;

    public override float SettleSeconds => 0;

    public override IEnumerable<Shot> Shots =>
        [
            new("rift-finale", player => Reach(player, page => Staged(page), then: 2)),
            new("rift-finale-blast", player => Reach(player, _ => FlashShows(), then: 0.1f)),
            new("rift-finale-run", player => Reach(player, _ => World.single.ExistTimer("rift"), then: 0.1f)),
            new("rift-finale-words", player => Reach(player, page => Cover(page) == 1 && Subtitle(page).Alpha == 1)),
            new("rift-finale-glimmet", player => Reach(player, page => Glimmet(page) is { Alpha: 1 }, then: 1)),
        ];

    /// <summary>Fights through the belfry on auto play, with the mission, until the warden can be hurt no further.</summary>
    public override void Enter(Player player)
    {
        player.StartDirectly(new DirectStart(EditorContents.Dungeon) { Id = RiftDungeon, Units = [1] });
        GamePlayInfo.riftMission = true;
        player.SetAutoPlay(true);
        // Nobody hears the lock request of a direct start; the shots open the page as the answer would.
        player.AllowingError("BeginSend fail", () => player.WaitFor(() => World.single.riftReq, LongFight));
        player.SetAutoPlay(false);
    }

    public override void Return(Player player) { }

    /// <summary>Opens the finale unless it is running, and waits for its moment.</summary>
    static void Reach(Player player, Func<PageRiftFinale, bool> moment, float then = 0)
    {
        var page = Page.Obj<PageRiftFinale>() ?? PageMgr.Add<PageRiftFinale>()!;
        player.WaitFor(() => moment(page), seconds: 60);
        player.Wait(then);
    }

    static bool Staged(PageRiftFinale page) => !World.single.play && Cover(page) == 0;

    static float Cover(PageRiftFinale page) => page.GetComponent<CanvasGroup>()!.Alpha;

    static Text Subtitle(PageRiftFinale page) => page.Transform.FindDeep("subtitle")!.GetComponent<Text>()!;

    static Graphic? Glimmet(PageRiftFinale page) =>
        page.Transform.FindDeep("portraitglimmeta")?.GetComponent<Graphic>();

    static bool FlashShows() => Page.Obj("PageBattle")?.Transform.FindDeep("Flash") is { SceneObject.ActiveSelf: true };
}
