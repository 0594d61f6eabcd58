using Tarnvale.Client.Story;
using Tarnvale.Client.UI;
using Tarnvale.Core.Foundation;

namespace Tarnvale.Driver;

/// <summary>The hint bubbles and talks in Ferrow, and the radio in a stage.</summary>
public sealed class TalkShots : ShotGroup
{
    const short NextMission = 1004;
    const short FirstWordsOfIsolde = 121;

    public override IEnumerable<Shot> Shots =>
        [
            new("town-hints", player => player.Wait(4)),
            new("town-menu", OpenMenu),
            new("talk-greeting", Greet),
            new("talk-missions", ListMissions),
            new("talk-briefing", HearBriefing),
            new("talk-hero", HeroAnswers),
            new("radio-town", RadioInTown),
            new("radio-talk", Radio),
        ];

    public override void Enter(Player player)
    {
        player.Sandbox.Prepare(PreparedAccount.MidGame, hero: 3);
        player.ReachGame();
    }

    public override void Return(Player player)
    {
        if (player.Sees("BtnCloseMenu"))
            player.Tap("BtnCloseMenu");
        PageMgr.Remove<PageTalk>();
        player.WaitFor(() => !PageTalk.active && !RemoteTalk.activated);
    }

    /// <summary>The side menu over the bag and its dot for better gear, which must not peek out beside the menu.</summary>
    static void OpenMenu(Player player)
    {
        player.Wait(4);
        player.Tap("BtnMenu");
        player.Wait(1.5f);
    }

    static void Greet(Player player)
    {
        player.Tap("QuickStory/objUI");
        player.ReadTalk();
    }

    static void ListMissions(Player player)
    {
        Greet(player);
        player.Tap("btnQuest");
    }

    static void HearBriefing(Player player)
    {
        ListMissions(player);
        player.Tap(Target.Saying(DictMission.Get(NextMission)!.name));
        player.ReadTalk();
    }

    static void HeroAnswers(Player player)
    {
        PageTalk.scenarioes.Clear();
        PageTalk.scenarioes.AddRange(
            DictScenario.Get(3, 1005, EScenarioType.MissionComplete).Skip(1).Select(row => new TalkScenario(row))
        );
        PageTalk.scenarioes.Add(PageTalk.scenarioes[0]);
        PageMgr.Add<PageTalk>();
        player.WaitFor("nextSign/imgNextSigns");
        player.Tap("btnPanel");
        player.Wait(2);
    }

    /// <summary>A lesson's radio talk stands beneath the guide bubbles.</summary>
    /// <summary>The talk begins before the mission tracker comes up, as on the way into town, and goes beneath it.</summary>
    static void RadioInTown(Player player)
    {
        player.Wait(4);
        var tracker = PageBattle.single!.quickStory!.SceneObject;
        tracker.SetActive(false);
        RemoteTalk.StartGroup(FirstWordsOfIsolde);
        player.WaitFor(Target.Saying("Is she ten yet"));
        tracker.SetActive(true);
        player.Wait(0.6f);
    }

    static void Radio(Player player)
    {
        player.EnterStage(2);
        player.WaitFor(() => RemoteTalk.activated);
        player.WaitFor(() => !RemoteTalk.activated);
        RemoteTalk.StartGroup(FirstWordsOfIsolde);
        player.WaitFor(Target.Saying("Is she ten yet"));
        player.Wait(0.6f);
    }
}
