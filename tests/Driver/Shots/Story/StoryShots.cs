using Tarnvale.Client.Hud;
using Tarnvale.Client.Story;
using Tarnvale.Client.UI;
using Tarnvale.Core.Foundation;

namespace Tarnvale.Driver;

/// <summary>The story page of a hero who is a few missions in, and the talk that it replays.</summary>
public sealed class StoryShots : ShotGroup
{
    public override IEnumerable<Shot> Shots =>
        [
            new("story", player => player.OpenFromMenu(EContentsType.eStory)),
            new("story-replay", Replays),
            new("story-returned", ComesBack),
        ];

    public override float SettleSeconds => 1;

    public override void Enter(Player player)
    {
        player.Sandbox.Prepare(PreparedAccount.MidGame, hero: 2);
        player.ReachGame();
    }

    public override void Return(Player player)
    {
        PageMgr.Remove<PageTalk>();
        PageMgr.CloseAllPage();
        PageStory.saveSelectedId = -1;
        player.BackTo<PageBattle>();
    }

    static void Replays(Player player)
    {
        player.OpenFromMenu(EContentsType.eStory);
        player.Tap("Story1002");
        player.Tap("btnView");
        player.WaitFor("nextSign/imgNextSigns");
    }

    /// <summary>The list follows the row of the mission that was replayed last, lower down.</summary>
    static void ComesBack(Player player)
    {
        player.OpenFromMenu(EContentsType.eStory);
        player.Tap("Story1003");
        player.Tap("btnView");
        player.FinishTalk();
        player.WaitFor("PageStory/Story1003/sel");
    }
}
