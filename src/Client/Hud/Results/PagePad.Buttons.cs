/*
 * Answers the pad's buttons: enter, sweep, repeat, type and close. The three that need a stage get
 * it from RequireStage, which complains and stops them when the selection does not belong to the
 * current tab. Closing plays the closing tween and removes the page after a fixed wait.
 */
namespace Tarnvale.Client.Hud;

partial class PagePad
{
    const float CloseTime = 0.55f;

    /// <summary>
    /// Static, so the warning comes once for all pads, and declining it counts too.
    /// </summary>
    static bool alreadyWarnSweepQuest;
    bool closing;

    static UnitAction? Hero => UnitManager.Find(GamePlayInfo.myUid);

    /// <summary>
    /// Reads the entry by the selected order less one, so a stage must be selected; Enter is
    /// reached only after RequireStage has found one.
    /// </summary>
    bool OffersRiftMission =>
        isElite && AccountData.OpenContents(EContentsOpenType.eConRift) && listZone[selectedZone - 1].HasRiftMission;

    public void OnEnterZone()
    {
        if (RequireStage() is not { id: var id })
            return;
        // In the battle scene the zone is entered directly, with no check of tickets or item
        // space.
        if (ThisApp.runInBattleScene)
            GamePlayInfo.EnterZone(id);
        else if (StageEntry.CheckTickets(TabType, id) && !AccountData.CheckItemMaxCount())
            Enter(id);
    }

    public void OnSweepDungeon()
    {
        if (RequireStage() is not { id: var id } || AccountData.CheckItemMaxCount())
            return;
        if (alreadyWarnSweepQuest || isElite || !AccountData.Mission.IsMissionDungeon(id))
            DunSweep.Sweep(TabType, id);
        else
            WarnBeforeSweep(id);
    }

    public void OnRepeat()
    {
        if (RequireStage() is not { id: var id } || AccountData.CheckItemMaxCount())
            return;
        // Set before Repeat, which puts up the first banner at once and reads this stage's ticket
        // price for it.
        PageRepeat.dungeonId = id;
        PageRepeat.Repeat(isElite ? PageRepeat.RepeatType.Elite : PageRepeat.RepeatType.Normal);
    }

    public void OnTyping()
    {
        if (Hero?.animator is { } animator)
            animator.PlayRewind(animator.cat == AniCat.PadTypingB ? AniCat.PadTypingA : AniCat.PadTypingB);
    }

    public void OnClose()
    {
        // A second press during the 0.55 seconds of closing would start the tween and the removal
        // again.
        if (closing)
            return;
        closing = true;
        GetComponent<CanvasGroup>()?.BlocksInput = false;
        Hero?.StopPad();
        animation?.StartTween(TWTag.TagB);
        StartRoutine(RemoveOnceOut());
    }

    static IEnumerator RemoveOnceOut()
    {
        yield return Wait.RealSeconds(CloseTime);
        PageMgr.Remove<PagePad>();
    }

    static void WarnBeforeSweep(short id)
    {
        alreadyWarnSweepQuest = true;
        var box = PageMgr.Add<PageMsgBox>();
        box.SetYesNo(STR.Get("TEXT_TicketSweep"), STR.Get("UI0906"), Sweep);

        void Sweep()
        {
            // Closed before sweeping, because a rewardless stage makes the sweep open a message
            // box of the same type.
            box.ClosePage();
            DunSweep.Sweep(EDunType.eNormal, id);
        }
    }

    /// <summary>The selected stage, or a complaint. While the tabs change, the list is still the other tab's.</summary>
    DictDungeon? RequireStage()
    {
        if (SelectedStage is { } stage && stage.eDunType == TabType)
            return stage;
        SystemMsg.Add(STR.Get("UI0154"));
        return null;
    }

    void Enter(short id)
    {
        if (OffersRiftMission)
            PageMgr.Add<PageRiftMission>();
        else
            StageEntry.Start(TabType, id);
    }
}
