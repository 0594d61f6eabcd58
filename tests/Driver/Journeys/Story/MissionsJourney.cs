using Kestrano;
using Tarnvale.Client.Hud;
using Tarnvale.Client.Items;
using Tarnvale.Client.Session;
using Tarnvale.Client.Shop;
using Tarnvale.Client.Story;
using Tarnvale.Core.Foundation;
using Mission = Tarnvale.Client.Session.AccountData.Mission;

namespace Tarnvale.Driver;

/// <summary>A hero arrives in Ferrow and plays the first episode to its end, doing only what the screen says.</summary>
sealed class MissionsJourney : Journey
{
    const string StoryBubble = "QuickStory/objUI";

    public override Action<Player>[] Sittings => [LearnsTheWay, PlaysTheRest];

    static void LearnsTheWay(Player player)
    {
        player.Sandbox.Prepare(PreparedAccount.Arriving, hero: 1);
        player.ReachGame();
        FetchesAWeapon(player);
        Equips(player);

        player.RunIntoTutorial();
        Learns(player, "story", "TagQuickStory");
        HandsIn(player, 1001);
        player.Tap(StoryBubble);
        HandsIn(player, 1002);

        ClearsTheLanding(player);
        Grows(player);
    }

    static void PlaysTheRest(Player player)
    {
        player.ReachGame();
        while (Mission.GetCurrentStory() is { } story)
        {
            PressStoryBubble(player);
            if (story.actType == (int)DictMission.ActType.NormalDunClear_ID)
                ClearsStage(player, story.targetID);
            HandsIn(player, story.id);
        }
        player.Expect(Mission.isRewarded(DictMission.GetAllMissions()[^1]));
        player.WaitForGone(StoryBubble);
    }

    static void FetchesAWeapon(Player player)
    {
        player.ReadTalk();
        player.Picture("briefing");
        player.Back();
        player.Expect(!player.Sees("btnBack") && player.CanTap("btnMissionAccept"), "the first mission cannot be left");
        player.Tap("btnMissionAccept");
        player.FinishTalk();
        player.DismissNotices();

        player.RunIntoTutorial();
        Learns(player, "arrow");
        player.WalkToNpc(player.Hero.guideDir!.tarNpc);
        Learns(player, "meeting", "TagBtnMeeting");
        HandsIn(player, 1000);
    }

    static void Equips(Player player)
    {
        // The lesson must stop a hero who is already being led to the next NPC.
        player.Tap(StoryBubble);
        player.WaitFor<PageTalk>();
        player.RealTime = true;
        player.Wait(4);
        player.RealTime = false;
        Learns(player, "equip", "TagBtnInven", "TagInvenWeapon", "TagBtnEquip", "TagBtnInvenClose");
        player.Expect(WornWeapon is not null && Mission.GetState(1001) == EMissionState.OnGoing);
    }

    static void ClearsTheLanding(Player player)
    {
        PressStoryBubble(player);
        Learns(player, "gate", "TagBtnStart");
        player.WaitForStage();
        player.WaitFor(Target.Saying("Is this thing on"));
        player.WinStage();
        Learns(player, "result", "TagBtnTown");
        player.WaitForTown();
        PressStoryBubble(player);
        HandsIn(player, 1003);
    }

    static void Grows(Player player)
    {
        player.RunIntoTutorial();
        string[] workshop =
        [
            "TagMenuLaboratory",
            "TagLabWeapon",
            "TagLabWeaponMat",
            "TagBtnLevelUp",
            "TagBtnWorkshopClose",
        ];
        Learns(player, "grow", ["TagBtnMenu", .. workshop, "TagBtnMenu", "TagMenuSkill", "TagBtnSkillUp"]);
        player.Expect(WornWeapon!.m_nExp > 0);
        player.Expect(AccountData.CurrentUnit!.m_dictSkillInfo.Values.Any(skill => skill.m_sLevel == 2));
    }

    static void ClearsStage(Player player, int order)
    {
        player.Tap($"Zone{order}");
        player.Tap("BtnEnter");
        player.WaitForStage();
        player.WinStageOnAuto();
        player.LeaveResult();
        PressStoryBubble(player);
    }

    /// <summary>Collects a mission's reward from the NPC whom the hero is about to greet, and takes on the next.</summary>
    static void HandsIn(Player player, short id)
    {
        player.ReadTalk();
        player.Wait(1);
        player.Picture($"done-{id}");
        player.Tap("btnMissionComplete");
        player.Dismiss(player.WaitFor<PageMultipleReward>());
        player.Expect(Mission.isRewarded(id));
        if (DictMission.Get(id)!.autoNext is not 0 and var next)
        {
            player.ReadTalk();
            player.Tap("btnMissionAccept");
            player.FinishTalk();
            player.Expect(Mission.GetState(next) == EMissionState.OnGoing && player.Hero.guideDir);
        }
        player.DismissNotices();
    }

    static void Learns(Player player, string lesson, params string[] tags)
    {
        player.WaitFor(() => TutorialMgr.isRun(), what: $"the lesson '{lesson}' began");
        var pressed = player.FollowTutorial(lesson);
        player.Expect(
            pressed.SequenceEqual(tags),
            $"'{lesson}' led through all its steps, not [{string.Join(' ', pressed)}]"
        );
    }

    static void PressStoryBubble(Player player)
    {
        player.DismissNotices();
        player.Tap(StoryBubble);
    }

    static VEquipInfo? WornWeapon =>
        AccountData.CurrentUnit!.m_listEquipInfo.Find(piece =>
            piece is { m_bEquip: true, m_byPart: (byte)EEquipPartType.eWeapon }
        );
}
