using Kestrano;
using Tarnvale.Client.Hud;
using Tarnvale.Client.Items;
using Tarnvale.Client.Session;
using Tarnvale.Client.Shop;
using Tarnvale.Client.Story;
using Tarnvale.Core.Foundation;
using Mission = Tarnvale.Client.Session.AccountData.Mission;

namespace Tarnvale.Driver;

/// <summary>The way through the first episode's missions, doing only what the screen says.</summary>
public static class MissionSteps
{
    const string StoryBubble = "QuickStory/objUI";

    static int FineSpares =>
        AccountData.GetCurrentEquipList(false).Count(piece => DictEquip.Get(piece.m_sID)!.eGrade > EEquipGrade.eNormal);

    extension(Player player)
    {
        /// <summary>From Maren's first talk through every lesson of the town, and with them the first stage.</summary>
        public void LearnTheWayOfFerrow()
        {
            FetchesAWeapon(player);
            Equips(player);
            RunsErrands(player);
            ClearsTheLanding(player);
            Grows(player);
        }

        /// <summary>Follows the story's bubble to the end of the last mission.</summary>
        /// <param name="win">Plays the stage of a number, from its start to the result page.</param>
        /// <param name="handedIn">Is told the id of each mission, once the hero is free to move again.</param>
        public void FinishStory(Action<int> win, Action<short>? handedIn = null)
        {
            while (Mission.GetCurrentStory() is { } story)
            {
                PressStoryBubble(player);
                if (story.actType == (int)DictMission.ActType.NormalDunClear_ID)
                    ClearsStage(player, story.targetID, win);
                HandsIn(player, story.id);
                handedIn?.Invoke(story.id);
            }
            player.ExpectStoryFinished();
        }

        public void ExpectStoryFinished()
        {
            player.Expect(Mission.isRewarded(DictMission.GetAllMissions()[^1]));
            player.WaitForGone(StoryBubble);
        }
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
        player.Expect(AccountData.GetCurrentEquipmentByPart((byte)EEquipPartType.eWeapon) is not null);
        player.Expect(Mission.GetState(1001) == EMissionState.OnGoing);
    }

    static void RunsErrands(Player player)
    {
        // Pressing the bell alone teaches nothing: its lesson comes with the hero's first steps after the equipment's.
        player.Expect(!TutorialPrefs.IsExperienced(TutorialType.Unit.StoryGuide), "the bell's lesson is still due");
        PressStoryBubble(player);
        Learns(player, "bell", "TagQuickStory");
        HandsIn(player, 1001);
        player.Tap(StoryBubble);
        HandsIn(player, 1002);
    }

    static void ClearsTheLanding(Player player)
    {
        PressStoryBubble(player);
        Learns(player, "gate", "TagBtnStart");
        player.WaitForStage();
        player.WaitFor(Target.Saying("Is this thing on"));
        player.Look("radio");
        player.WinStage();
        Learns(player, "result", "TagBtnTown");
        player.WaitForTown();
        PressStoryBubble(player);
        HandsIn(player, 1003);
    }

    static void Grows(Player player)
    {
        int fineSpares = FineSpares;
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
        player.Expect(ItemSteps.WornWeapon.m_nExp > 0);
        player.Expect(FineSpares == fineSpares, "the lesson melted down no fine loot");
        player.Expect(AccountData.CurrentUnit!.m_dictSkillInfo.Values.Any(skill => skill.m_sLevel == 2));
    }

    static void ClearsStage(Player player, int order, Action<int> win)
    {
        player.Tap($"Zone{order}");
        player.Look($"map-{order}");
        player.Tap("BtnEnter");
        player.WaitForStage();
        win(order);
        player.LeaveResult();
        PressStoryBubble(player);
    }

    /// <summary>Collects a mission's reward from the NPC whom the hero is about to greet, and takes on the next.</summary>
    static void HandsIn(Player player, short id)
    {
        player.ReadTalk();
        player.Look($"done-{id}");
        player.Tap("btnMissionComplete");
        var reward = player.WaitFor<PageMultipleReward>();
        player.Look($"reward-{id}");
        player.Dismiss(reward);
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
}
