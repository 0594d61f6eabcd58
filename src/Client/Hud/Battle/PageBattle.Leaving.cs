namespace Tarnvale.Client.Hud;

// The menu, the back key, and the ways out of the scene.
partial class PageBattle
{
    bool MenuIsShown => menu && menu.SceneObject.ActiveSelf;

    public void OnToggleMenu()
    {
        if (!InTown)
            OnEscape();
        else if (MenuIsShown)
            HideMenu(restoreChat: true);
        else if (menu)
            ShowMenu(menu);
    }

    public void OnEscape()
    {
        if (!InTown)
            AskToLeave();
        else if (MenuIsShown)
            HideMenu(restoreChat: world.chat && !world.chat.IsOn);
        else
            Back();
    }

    public void GoSelectCharacter()
    {
        if (Net.single)
            Net.single.DisconnectWorldClient();
        VGameClient.Obj.OnGS_UNIT_DISCONNECT_NOT();
        GamePlayInfo.Reset();
        PageRepeat.Forget();
        SceneChanger.LoadScene("SelectCharacter");
    }

    static void ShowMenu(Menu menu)
    {
        menu.SceneObject.SetActive(true);
        ShiningGraphic.Start(menu.showShining);
        if (world.chat)
            world.chat.OnChangeSize(Chat.EChatSize.eWait);
    }

    void HideMenu(bool restoreChat)
    {
        menu?.SceneObject.SetActive(false);
        if (restoreChat && world.chat)
            world.chat.OnChangeBackCachedSize();
    }

    /// <summary>The key of the question; null while the play cannot be left.</summary>
    static string? LeaveQuestion() =>
        GamePlayInfo.worldType switch
        {
            _ when GamePlayInfo.prologueScene => null,
            _ when GamePlayInfo.tutorialGrave => "UI0315",
            WorldType.PVP when world && world.provocation => null,
            _ when world && world.roomResultHeard => "TEXT_EXIT_DECIDED",
            WorldType.PVP => PVPInfo.currentType == EPVPType.ePractice ? "TEXT_EXIT_PVP_CODE" : "TEXT_EXIT_PVP",
            WorldType.LeagueWar => "TEXT_EXIT_LEAGUEWAR",
            _ => "TEXT_EXIT_DUNGEON",
        };

    /// <summary>The open question whether to leave, if any.</summary>
    static PageMsgBox? leaveBox;

    static void AskToLeave()
    {
        if (LeaveQuestion() is not { } question)
            return;
        var box = leaveBox = Add<PageMsgBox>();
        box.SetYesNo(
            STR.Get("TEXT_TARNVALE"),
            STR.Get(question),
            () =>
            {
                box.ClosePage();
                LeaveForTown();
            }
        );
        HoldPlayWhileAsked(box);
    }

    /// <summary>
    /// Closes a question whether to leave that was asked as the fight ended: the result page, the revive box and the
    /// defeat's notice that open over it have their own ways back to town, and would hide the question's buttons.
    /// </summary>
    public static void WithdrawLeaveQuestion()
    {
        if (leaveBox && !leaveBox.IsClosing)
            leaveBox.ClosePage();
        leaveBox = null;
    }

    /// <summary>
    /// Brings the words of an open question whether to leave up to date, as when the room decides the fight while it is
    /// asked: leaving then no longer gives anything up.
    /// </summary>
    public static void RewordLeaveQuestion()
    {
        if (leaveBox && !leaveBox.IsClosing && LeaveQuestion() is { } question)
            leaveBox.content.Value = STR.Get(question);
    }

    const string LeaveQuestionReason = "paused_by_leave_question";

    /// <summary>A fight that the client plays alone waits for the answer, so the player is not hit while reading.</summary>
    static void HoldPlayWhileAsked(PageMsgBox box)
    {
        if (!world || Net.worldClient is not null)
            return;
        world.AddTimer(0, LeaveQuestionReason);
        world.StartRoutine(ResumeWhenAnswered(box));
    }

    static IEnumerator ResumeWhenAnswered(PageMsgBox box)
    {
        yield return Wait.While(() => box && !box.IsClosing);
        if (world)
            world.RemoveTimer(LeaveQuestionReason);
    }

    static void LeaveForTown()
    {
        if (world)
            world.ReportDailyMissionUpdateMonster();
        PageRepeat.Leave();
        if (GamePlayInfo.curDunType is EDunType.eNormal or EDunType.eElite)
        {
            GiveUpDungeon(seconds: world ? (int)world.GetPlayTime() : 0);
            return;
        }
        if (GamePlayInfo.connect == WorldConnect.Network)
            LeaveRoom();
        GamePlayInfo.ReturnTown();
    }

    /// <summary>
    /// The server's answer sees the mark, and returns to town. A stage already won or lost has its report on the way,
    /// whose answer does the same: the server hears one finish of a stage.
    /// </summary>
    static void GiveUpDungeon(int seconds)
    {
        GamePlayInfo.GiveupDungeon();
        if (world && !world.TakeFinishForGiveUp())
            return;
        short id = GamePlayInfo.selectedDunID;
        if (GamePlayInfo.curDunType == EDunType.eNormal)
            VGameClient.Obj.OnGS_NORMAL_DUN_FINISH_REQ(id, 0, bSuccess: false, seconds, [], bSnatcherDie: false, 0);
        else
            VGameClient.Obj.OnGS_ELITE_DUN_FINISH_REQ(id, 0, bSuccess: false, seconds, [], 0);
    }

    static void LeaveRoom()
    {
        if (Net.single)
            Net.single.DisconnectWorldClient();
        if (GamePlayInfo.worldType == WorldType.PVP)
            PVPInfo.Clear();
    }
}
