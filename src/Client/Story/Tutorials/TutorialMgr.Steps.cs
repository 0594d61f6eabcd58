/*
 * Carries out the rows of a lesson. Run hands a stretch of Talk rows to Talk and any other row to
 * Step, which picks the routine for its action. Run waits for that routine, so the next row begins
 * only when the player or the screen has done its part; RefreshEvent is the exception and runs
 * alongside. A CurtainClick that finds no control and a RemoteTalk without a valid group are
 * passed over, so that the lesson goes on.
 */
namespace Tarnvale.Client.Story;

partial class TutorialMgr
{
    /// <summary>The seconds that a control gets to appear: menus and lists fill themselves over several frames.</summary>
    const float TargetPatience = 2;
    const float ScrollTime = 1;
    const float PauseAfterScroll = 0.1f;

    /// <summary>
    /// Menu entries that CurtainClick first scrolls to, if they stand in a ScrollView.
    /// </summary>
    static readonly string[] LowMenuTags = ["TagMenuRurivUdere", "TagMenuWorldBoss", "TagMenuRaid"];

    static IEnumerator Talk(List<DictTutorial> rows)
    {
        // The list is shared, so the last talk's lines must go and the new ones be in place before
        // the page opens.
        PageTalk.scenarioes.Clear();
        PageTalk.scenarioes.AddRange(rows.Select(row => new TalkScenario(row)));
        var page = PageMgr.Add<PageTalk>();
        yield return Wait.While(() => page);
    }

    /// <summary>
    /// A control that is dimmed or switched off is passed over, since only a press on it would lift the curtain.
    /// </summary>
    static IEnumerator CurtainClick(DictTutorial dictTuto)
    {
        yield return AwaitTarget(dictTuto.tag);
        // AwaitTarget also ends when its time runs out, so the tag is looked up afresh and may
        // still be missing.
        if (UITag.Get(dictTuto.tag) is not { } target)
        {
            Log.Warning($"TAG {dictTuto.tag} is null!");
            yield break;
        }
        if (LowMenuTags.Contains(dictTuto.tag) && target.GetComponentInParent<ScrollView>() is { } menu)
            yield return ScrollToBottom(menu);
        if (target.GetComponent<ActionButton>() is { } button)
            Curtain.Show(button);
        else if (UITag.GetSelectable(dictTuto.tag) is { Interactable: true, Enabled: true } control)
            Curtain.Show(control);
        yield return Wait.While(() => Curtain.onWait);
    }

    static IEnumerator Focus(DictTutorial dictTuto)
    {
        if (dictTuto.id == TutorialType.Unit.MoveTown)
            PointAtGuideArrow();
        else
            Curtain.Attention(UITag.GetRect(dictTuto.tag));
        yield return Wait.While(() => Curtain.onWait);
    }

    static void PointAtGuideArrow()
    {
        if (UITag.Get("TagGuideDir")?.GetComponent<GuideDir>() is not { } arrow)
            return;
        // The virtual button lasts as long as the curtain; with no curtain to close, it is cleared
        // at once.
        if (Curtain.Attention(arrow.CreateVirtualBtn()) is { } curtain)
            curtain.onCurtainClose = arrow.ClearVirtualBtn;
        else
            arrow.ClearVirtualBtn();
    }

    /// <summary>Lets the gate or the NPC that the hero stands by take notice again.</summary>
    static IEnumerator RefreshZoneEvent()
    {
        yield return WaitUIClear();
        UnitManager.myUnit?._reEnter_zone_event();
    }

    /// <summary>The row's tag ends in "=" and the talk's group.</summary>
    static IEnumerator IRemoteTalk(DictTutorial dictTuto)
    {
        yield return Wait.While(() => PageTalk.active);
        // "Talk=12" starts group 12; without a "=", or with a number too big for a short, such as
        // 40000, the row is skipped.
        if (dictTuto.tag.Split('=') is not [_, var field, ..] || !short.TryParse(field, out short group))
            yield break;
        RemoteTalk.StartGroup(group);
        yield return Wait.While(() => RemoteTalk.activated);
    }

    static IEnumerator WaitUIClear() => Wait.Until(() => PageMgr.GetPageCount() == 0);

    static IEnumerator AwaitTarget(string tag)
    {
        var asked = new TimeStamp();
        return Wait.Until(() =>
            UITag.Get(tag) is { SceneObject.ActiveInHierarchy: true } || asked.GetElapsed() > TargetPatience
        );
    }

    static IEnumerator ScrollToBottom(ScrollView menu)
    {
        var page = PageBattle.Current;
        // Keeps touches on the page from disturbing the scroll. The page may be gone when that
        // ends, hence the check before they are let in again.
        page.raycaster.enabled = false;
        yield return Ramp.Over(ScrollTime, rate => menu.VerticalPosition = 1 - rate);
        yield return Wait.Seconds(PauseAfterScroll);
        if (page)
            page.raycaster.enabled = true;
    }

    IEnumerator Step(DictTutorial row)
    {
        // Not awaited: it holds on until the screen is clear, and the rows after it go on
        // meanwhile.
        if (row.action == DictTutorial.Action.RefreshEvent)
            StartRoutine(RefreshZoneEvent());
        yield return row.action switch
        {
            DictTutorial.Action.CurtainClick => CurtainClick(row),
            DictTutorial.Action.Focus => Focus(row),
            DictTutorial.Action.WaitUIClear => WaitUIClear(),
            DictTutorial.Action.RemoteTalk => IRemoteTalk(row),
            _ => null,
        };
    }
}
