/*
 * Owns the page's widgets, its choice of day, step and dungeon, and its lifetime. OnCreated builds
 * one element per step and subscribes to ticket broadcasts; OnStarted opens today's ladder through
 * ClickDay, which leads on to the step and its rewards. The element at index i stands for step i +
 * 1, and ClickStep counts on that order. OnDestroyed ends the subscription.
 */
namespace Tarnvale.Client.Modes;

/// <summary>
/// The weekly maze: a ladder of steps for each weekday, climbed on today's with weekly tickets; the other days can be
/// looked at. It shows the chosen step's rewards, the stars won there, and sells weekly tickets.
/// </summary>
public sealed partial class PageWeeklyMaze : Page
{
    const short NoDungeon = -1;
    const int ScrollBefore = 3;
    const int ScrollVisible = 4;
    const float NoiseSpeed = 0.02f;

    /// <summary>A reward's slot with its name and amount.</summary>
    public sealed class RewardInfo
    {
        [Authored]
        public SwapSlot slot;

        [Authored]
        public Text name,
            value;

        [Authored]
        public SceneObject obj;

        UISlot? made;

        public void Show(VItemInfo reward)
        {
            // The slot is made on the first call and filled anew on later ones, so changing steps
            // does not create more slots.
            made ??= slot.Swap(SwapSlot.ESlotType.RewardSlot);
            made?.Initialize(reward, null);
            name.Value = CommonUI.GetItemName(reward.m_eType);
            value.Value = "x" + reward.m_nValue;
        }
    }

    /// <summary>The tab of one weekday.</summary>
    public sealed class TabInfo
    {
        [Authored]
        public SceneObject on;

        [Authored]
        public Text day;
    }

    [Authored]
    WeeklyStepElt stepTemplate;

    [Authored]
    UIRect stepContent;

    [Authored]
    ScrollView stepScroll;

    [Authored]
    RewardInfo[] baseRewards = [];

    [Authored]
    RewardInfo bonusReward;

    [Authored]
    TabInfo[] tabs = [];

    [Authored]
    ButtonHelper btnEnter;

    [Authored]
    Text txtHaveTicket,
        txtNeedTicket,
        txtTicketBuy;

    [Authored]
    SceneObject objEnter,
        objTicketBuy,
        objNoRank;

    [Authored]
    UIRect stampCentre;

    [Authored]
    Template rankStamp;

    RankEffect? currentRank;
    /// <summary>
    /// NoDungeon while no step is chosen; OnEnter and the ticket refresh test for it.
    /// </summary>
    short dunID = NoDungeon;
    /// <summary>
    /// Weekdays count from 1, so the 0 held before the first ClickDay keeps that call from passing
    /// for a repeat.
    /// </summary>
    int selectDay;
    /// <summary>
    /// Counts from 1; 0 means that no step is marked.
    /// </summary>
    int selectStep;
    float uiNoiseU;
    readonly List<WeeklyStepElt> listStepElt = [];

    protected override void OnCreated()
    {
        eContentType = EContentsType.eWeeklyDun;
        base.OnCreated();
        // Only the copies are shown; the template stays hidden and is switched on in each copy.
        stepTemplate.SceneObject.SetActive(false);
        for (int i = 0; i < DictWeeklyDungeonDrop.MAX_STEP; i++)
        {
            var elt = Instantiate(stepTemplate, stepContent);
            elt.Name = "Elt" + i;
            elt.SceneObject.SetActive(true);
            elt.Set(i + 1);
            listStepElt.Add(elt);
        }
        BroadCaster.OnRefreshWeeklyTicket += _OnRefreshWeeklyTicket;
    }

    protected override void OnDestroyed()
    {
        // The event belongs to the type and not to a page, so a page left subscribed would be kept
        // alive and called after its end.
        BroadCaster.OnRefreshWeeklyTicket -= _OnRefreshWeeklyTicket;
        base.OnDestroyed();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        ClickDay(AccountData.curDay);
        _OnRefreshWeeklyTicket();
    }

    public override void UpdateFocus()
    {
        uiNoiseU += Clock.UnscaledDelta * NoiseSpeed;
        // At 0.02 a second the value takes about 50 seconds to pass 1 and start over. Unscaled
        // time keeps it moving when game time is slowed or stopped.
        if (uiNoiseU > 1)
            uiNoiseU = 0;
        Shader.Globals.SetFloat("_UINoiseU", uiNoiseU);
    }
}
