using Tarnvale.Client.Fx;
using Tarnvale.Client.Session;
using Tarnvale.Client.Story;
using Tarnvale.Client.UI;
using Tarnvale.Client.Units;
using Tarnvale.Client.Worlds;
using Tarnvale.Core.Foundation;

namespace Tarnvale.Driver;

/// <summary>The hint bubbles and talks in Ferrow, and the radio in a stage.</summary>
public sealed class TalkShots : ShotGroup
{
    const short NextMission = 1004;
    const short FirstWordsOfIsolde = 121;

    /// <summary>The hero's other starting outfits, which her portraits follow.</summary>
    const int VioletRobe = 1;
    const int WhiteRobe = 2;

    /// <summary>The first frames of a face's coming on, while its line is at its widest.</summary>
    const int LineFrames = 6;

    public override IEnumerable<Shot> Shots =>
        [
            new("town-hints", ReadsTheHints),
            new("town-menu", OpenMenu),
            new("talk-greeting", Greet),
            new("talk-missions", ListMissions),
            new("talk-briefing", HearBriefing),
            new("talk-hero", HeroAnswers),
            new("talk-hero-dressed", player => InOutfit(player, WhiteRobe, HeroAnswers)),
            new("radio-town", RadioInTown),
            new("radio-town-dressed", player => InOutfit(player, VioletRobe, RadioInTown)),
            new("radio-opening", RadioComesOn),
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
        if (HeroPortraits.OutfitOf(AccountData.CurrentUnit!) != 0)
            Dress(0);
    }

    /// <summary>
    /// The bubbles of the story and the guide, read whole: the guide turns to its next hint every few seconds, its words
    /// showing from the left as it does, and a picture taken then caught its line cut to its first word. The picture
    /// is taken just after a turn, which leaves the most time before the next.
    /// </summary>
    static void ReadsTheHints(Player player)
    {
        var guide = PageBattle.single!.quickGuide!;
        player.WaitFor(() => guide.animationType == QuickGuideBase.AnimationType.Next, what: "the guide's next hint");
        player.WaitFor(() => guide.animationType == QuickGuideBase.AnimationType.None, what: "the guide at rest");
    }

    /// <summary>The side menu over the bag and its dot for better gear, which must not peek out beside the menu.</summary>
    static void OpenMenu(Player player)
    {
        player.Wait(4);
        player.Tap("BtnMenu");
        player.Wait(1.5f);
    }

    /// <summary>
    /// A talk puts the mission tracker away as it opens, even when the tracker is still coming up, as it is after the
    /// last talk: it must not stand over the talk while it finishes coming and going.
    /// </summary>
    static void Greet(Player player)
    {
        player.Tap("QuickStory/objUI");
        player.WaitFor(() => PageTalk.active);
        player.Expect(!PageBattle.single!.quickStory!.InSight, "the talk puts the mission tracker away as it opens");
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

    /// <summary>
    /// The hero as though she had been made in another of her starting outfits: her record, her model and the HUD's
    /// picture of her. She changes back on the way to the next shot.
    /// </summary>
    static void InOutfit(Player player, int outfit, Action<Player> show)
    {
        Dress(outfit);
        show(player);
    }

    static void Dress(int outfit)
    {
        var hero = AccountData.CurrentUnit!;
        short[] chosen = [.. DictCostume.GetEnumeratorByType(hero.idUnit, $"Basic_{outfit}")!];
        var worn = hero.m_listCostumeInfo.Where(item =>
            DictCostume.Get(item.m_sID)?.typeName.StartsWith("Basic_", StringComparison.Ordinal) == true
        );
        var clothes = UnitManager.myUnit!.GetComponent<CostumeChanger>()!;
        foreach (var (item, id) in worn.Zip(chosen))
        {
            clothes.AttachSingle(id);
            item.m_sID = id;
        }
        World.single.mainPortrait.Set(hero);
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

    /// <summary>
    /// A face comes on as a wide line that narrows into the picture; frame by frame, the line must stay in the faces'
    /// column and never cut across the words' box beside it.
    /// </summary>
    static void RadioComesOn(Player player)
    {
        player.Wait(4);
        RemoteTalk.StartGroup(FirstWordsOfIsolde);
        player.WaitFor(() => SceneObject.FindAllOfType<RemotePortrait>().Any(IsComingOn), what: "a face comes on");
        var face = SceneObject.FindAllOfType<RemotePortrait>().First(IsComingOn);
        var words = face.GetComponentInParent<RemoteTalk>()!.Transform.Find("cgDialogue")!;
        var crossed = new List<int>();
        for (int frame = 0; frame < LineFrames && IsComingOn(face); frame++, player.Frames(1))
        {
            var line = new PaintOrder().Graphics.Find(entry => entry.Graphic == face.image)?.Box;
            if (line?.Intersect(((UIRect)words).ScreenRect) is { Width: > 0, Height: > 0 })
                crossed.Add(frame);
        }
        player.Expect(
            crossed.Count == 0,
            $"the face's line stays out of the words' box (it crossed at frames {string.Join(", ", crossed)})"
        );
    }

    static bool IsComingOn(RemotePortrait face) => face.GetAnimation() == RemotePortrait.Animation.EnterForSpeak;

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
