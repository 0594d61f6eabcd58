/*
 * Lets a manager change how players join, the recruiting text and the required level, and start
 * the guild's builds, a mail or the disbanding. Most handlers check what they can and send a
 * request; the page does not change the guild itself. OnStarted subscribes to two broadcasts and
 * draws everything once, and RefreshRecruit and RefreshJoinMode redraw when those arrive. The
 * slider holds the unsaved level, and the save button shows while it differs from the guild's.
 */
namespace Tarnvale.Client.Modes;

/// <summary>A manager's settings of the guild: who may join, its recruiting message, its builds, mail and disbanding.</summary>
public sealed class PageGuildSetting : Page
{
    public const int MAX_RECRUIT_LENGTH = GuildTextLimits.LongestRecruitText;

    [Authored]
    Text textLengthDesc;

    [Authored]
    Text textRecruitLength;

    [Authored]
    InputField inputRecruit;

    [Authored]
    Text textPalseHolder;

    [Authored]
    SceneObject objAcceptJoin;

    [Authored]
    SceneObject objFreeJoin;

    [Authored]
    SceneObject objReqLvSave;

    [Authored]
    Text textLimitLevel;

    [Authored]
    Slider slider;

    [Authored]
    ButtonHelper btnHelperDisband;

    /// <summary>
    /// Read from AccountData at each use, so the page follows a guild object that has been
    /// replaced.
    /// </summary>
    static VGuildInfo Guild => AccountData.GuildInfo;

    public void OnGuildFreeJoin() => VGameClient.Obj.OnGS_GUILD_JOIN_LIMIT_CHANGE_REQ(true);

    public void OnGuildAcceiptJoin() => VGameClient.Obj.OnGS_GUILD_JOIN_LIMIT_CHANGE_REQ(false);

    public void OnClickPlusMinus(bool isMinus)
    {
        // Clamping keeps the step in range: at the minimum of 1, minus gives 0 and is put back to
        // 1.
        slider.Value = Maths.Clamp(slider.Value + (isMinus ? -1 : 1), slider.Min, slider.Max);
        ScrollValueChange();
    }

    public void ScrollValueChange()
    {
        textLimitLevel.Value = PageGuildCreate.RequiredLevelText((int)slider.Value);
        // The save button shows only for a real change: with 20 saved it appears at 21 and goes
        // away back at 20.
        objReqLvSave.SetActive((int)slider.Value != Guild.m_sReqLv);
    }

    /// <summary>
    /// Sends the slider's value, which until then is known only to this page.
    /// </summary>
    public void OnGuildReqLevel() => VGameClient.Obj.OnGS_GUILD_JOIN_LIMIT_LV_CHANGE_REQ((short)slider.Value);

    public void OnValueChangedRecruitText() => GuildTexts.Limit(inputRecruit, textRecruitLength, MAX_RECRUIT_LENGTH);

    public void OnGuildChangeRecruit()
    {
        // An empty text is allowed and clears the recruiting message; a refused one is wiped from
        // the input.
        if (GuildTexts.Refusal(inputRecruit.Value, MAX_RECRUIT_LENGTH, mayBeEmpty: true) is { } refusal)
        {
            SystemMsg.Add(refusal);
            inputRecruit.Value = "";
            return;
        }
        VGameClient.Obj.OnGS_GUILD_RECRUIT_TEXT_REQ(inputRecruit.Value);
    }

    public void OnGuildLevelUp()
    {
        // A raise of the hall that is under way has a message of its own, not the laboratory's.
        if (AccountData.IsProgressGuildLvUp())
            SystemMsg.Add(STR.Get("eFRET_GUILD_LV_UP_PROGRESS_ALREADY"));
        else
            PageMgr.Add<PageGuildLevelUp>();
    }

    public void OnGuildLaboratory()
    {
        // The cost comes from the row of the laboratory's present level, or is 0 without one. The
        // same number is shown in the question and checked in RaiseLaboratory after the yes.
        int cost = DictGuildLv.Get(AccountData.GuildLabLv)?.guildLabNextPoint ?? 0;
        PageMgr
            .AddHighPriorityMsgBox()
            .SetYesNo(
                STR.Get("UI0618"),
                STR.Get("UI0893", CommonUI.Amount(EItemType.GuildPoint, cost)),
                () => RaiseLaboratory(cost)
            );
    }

    public void OnGuildPostSend() => PageMgr.Add<PageGuildPostSend>();

    public void OnGuildDisband()
    {
        // A guild can be disbanded only by its last member, so any others must leave first.
        if (Guild.m_listUserInfo.Count > 1)
        {
            PageMgr.Add<PageMsgBox>().SetConfirm(STR.Get("TEXT_NOTICE"), STR.Get("UI0972"));
            return;
        }
        // The request is passed to CloseAllPage as a callback instead of being sent beside it.
        PageMgr
            .Add<PageMsgBox>()
            .SetYesNo(
                STR.Get("UI0624"),
                STR.Get("UI0625"),
                () => PageMgr.CloseAllPage(() => VGameClient.Obj.OnGS_GUILD_DISBAND_REQ())
            );
    }

    /// <summary>The guild's own message stands in the input as its placeholder, so it hides once anything is typed.</summary>
    protected override void OnCreated()
    {
        base.OnCreated();
        inputRecruit.Placeholder = textPalseHolder;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        BroadCaster.OnRefreshGuildRecruit += RefreshRecruit;
        BroadCaster.OnRefreshGuildLimitJoin += RefreshJoinMode;
        textLengthDesc.Value = $"({STR.Get("UI0970", $"{MAX_RECRUIT_LENGTH}")})";
        (slider.Min, slider.Max, slider.WholeNumbers) = (1, DictUnitLevel.maxLv, true);
        // Starting from the saved level lets ScrollValueChange write the matching text and hide
        // the save button.
        slider.Value = Guild.m_sReqLv;
        ScrollValueChange();
        RefreshRecruit();
        RefreshJoinMode();
        // Only a master gets a working disband button.
        if (AccountData.GuildMyInfo?.m_byGrade == (byte)EGuildGrade.eMaster)
            btnHelperDisband.EnableAndRecover();
        else
            btnHelperDisband.DisableAndGreyScale(GreyScaleType.LikeOrange);
    }

    protected override void OnDestroyed()
    {
        BroadCaster.OnRefreshGuildRecruit -= RefreshRecruit;
        BroadCaster.OnRefreshGuildLimitJoin -= RefreshJoinMode;
        base.OnDestroyed();
    }

    /// <summary>
    /// The level is checked before the points, and the laboratory must stay below the guild: both
    /// at 5 is refused, 4 against 5 goes on to the cost. Points equal to the cost are enough.
    /// Levels and points are read here, after the answer, as they may have changed while the
    /// question stood open.
    /// </summary>
    static void RaiseLaboratory(int cost)
    {
        PageMgr.Remove<PageMsgBox>();
        if (AccountData.GuildLabLv >= AccountData.GuildLv)
            SystemMsg.Add(STR.Get("eFRET_GUILD_LAB_LV_UP_MAX"));
        else if (AccountData.GuildPoint < cost)
            SystemMsg.Add(STR.Get("eFRET_GUILD_POINT_NOT_ENOUGH"));
        else
            VGameClient.Obj.OnGS_GUILD_LAB_LV_UP_REQ();
    }

    /// <summary>
    /// Emptying the input lets the placeholder show the guild's current message, or UI0572 if it
    /// has none. The last call then resets the length counter.
    /// </summary>
    void RefreshRecruit()
    {
        inputRecruit.Value = "";
        textPalseHolder.Value = Guild.m_strRecruitText.Length > 0 ? Guild.m_strRecruitText : STR.Get("UI0572");
        OnValueChangedRecruitText();
    }

    /// <summary>
    /// One of the two objects shows at a time, by m_bFree. The save button is judged again too,
    /// since the guild may by now hold the slider's level.
    /// </summary>
    void RefreshJoinMode()
    {
        objAcceptJoin.SetActive(!Guild.m_bFree);
        objFreeJoin.SetActive(Guild.m_bFree);
        objReqLvSave.SetActive((int)slider.Value != Guild.m_sReqLv);
    }
}
