/*
 * Sends the match requests behind the PvP lobby's buttons and keeps the practice settings.
 * MatchingStart turns the server modes into requests, while practice copies its settings into
 * PVPInfo and loads the battle scene directly. The handlers that change those settings save them
 * to Preferences at the same time, and _init_practice reads them back when the page starts. It
 * must run before a list is turned, because it fills rtArrow. Ticket counts are read afresh from
 * AccountData whenever they are drawn.
 */
namespace Tarnvale.Client.Modes;

// Starting and cancelling matchmaking, practice against the computer, and tickets.
partial class PagePVP
{
    [Authored]
    RawImage imgCheck;

    /// <summary>Arrows of the practice hero [0] and AI level [1] lists, in the lists' headers.</summary>
    UIRect?[] rtArrow = [];

    /// <summary>The practice hero [0] and AI level [1].</summary>
    [Authored]
    SlideItem[] slideCategory = [];

    [Authored]
    Text description;

    [Authored]
    Text ladderTickets;

    [Authored]
    Text rankTickets;

    /// <summary>
    /// The order is level, hero, endless health, unlike the practice lists, where 0 is the hero and
    /// 1 the level.
    /// </summary>
    static readonly string[] aiPrefs = ["pvp_ai_type", "pvp_ai_char", "pvp_ai_infinity"];

    AILevel _cur_ai_type;
    short _cur_ai_char_id = 1;
    bool _cur_ai_hp_infinity;

    /// <summary>Closed modes have greyed buttons, and the server checks hours and tickets itself.</summary>
    public void MatchingStart(int type)
    {
        // Any matchmaking counts, a raid's included, and practice is held back too, since this
        // test comes before the switch.
        if (Matching.state != Matching.State.Free)
        {
            SystemMsg.Add(STR.Get("UI0117"));
            return;
        }
        var game = VGameClient.Obj;
        switch ((EPVPType)type)
        {
            case EPVPType.eNormal:
                game.OnGS_PVP_NORMAL_MATCH_REQ(AccountData.bestLatencyBSUID);
                break;
            case EPVPType.eRank:
                game.OnGS_PVP_RANK_MATCH_REQ(AccountData.bestLatencyBSUID);
                break;
            case EPVPType.eCode:
                StartCodeMatch(inputField.Value);
                break;
            case EPVPType.ePractice:
                StartPractice();
                break;
        }
    }

    public void MatchingCancel()
    {
        // The type comes from the mode on display, so with practice or no mode chosen the cancel
        // goes out as eNone.
        var type = _cur_category is EPVPType.eNormal or EPVPType.eRank or EPVPType.eCode
            ? _cur_category
            : EPVPType.eNone;
        Net.MatchingCancel(Matching.State.PvP, type, null);
    }

    public void BuyTicket(bool normal)
    {
        if (PageMgr.Add<PagePurchase>() is not { } purchase)
            return;
        if (normal)
            Offer(
                purchase,
                EItemType.TicketPVPNormal,
                DictStatic.pvpNormalTicketPrice,
                EEventID.eGS_PVP_NORMAL_TICKET_BUY_REQ
            );
        else
            Offer(
                purchase,
                EItemType.TicketPVPRank,
                DictStatic.pvpRankGameTicketPrice,
                EEventID.eGS_PVP_RANK_TICKET_BUY_REQ
            );
    }

    public void SelectCharacter(int character)
    {
        _cur_ai_char_id = (short)character;
        Preferences.SetInt(aiPrefs[1], _cur_ai_char_id);
    }

    public void SelectAI(int ai)
    {
        _cur_ai_type = (AILevel)ai;
        Preferences.SetInt(aiPrefs[0], ai);
        description.Value = STR.Get(LevelKey(_cur_ai_type));
    }

    public void InfinityAIHP()
    {
        _cur_ai_hp_infinity = !_cur_ai_hp_infinity;
        Preferences.SetInt(aiPrefs[2], _cur_ai_hp_infinity ? 1 : 0);
        imgCheck.SceneObject.SetActive(_cur_ai_hp_infinity);
    }

    public void RotateCharArrow(bool down) => OnListTurned(0, down);

    public void RotateAIArrow(bool down) => OnListTurned(1, down);

    /// <summary>One practice list is open at a time: opening one closes the other.</summary>
    void OnListTurned(int list, bool down)
    {
        // Only opening reaches across to the other list, where 1 - list turns 0 into 1 and 1 into
        // 0. A closing call turns its own arrow and stops, so it cannot set off another Close.
        Turn(rtArrow[list], down);
        if (down)
            slideCategory[1 - list].Close();
    }

    /// <summary>
    /// Gives null when the child is no UIRect; Turn then leaves that arrow alone.
    /// </summary>
    static UIRect? ArrowOf(SlideItem list) => list.Transform.Find("Header/Arrow") as UIRect;

    /// <summary>UI0279 for a puppet, up to UI0282 for the hardest.</summary>
    public static string LevelKey(AILevel level) => $"UI{279 + (int)level:0000}";

    void StartCodeMatch(string code)
    {
        if (code == "")
        {
            SystemMsg.Add(STR.Get("UI0080"));
            return;
        }
        VGameClient.Obj.OnGS_PVP_CODE_MATCH_REQ(code, AccountData.bestLatencyBSUID);
        // Kept only once a request has gone out, so an empty entry leaves the earlier code for
        // _init_friendly to show.
        inputCode = code;
    }

    void StartPractice()
    {
        GamePlayInfo.SetupForPVP(-1, EPVPType.ePractice);
        PVPInfo.aiUnitId = _cur_ai_char_id;
        PVPInfo.aiLevel = (int)_cur_ai_type;
        PVPInfo.infinityHp = _cur_ai_hp_infinity;
        // Practice sends no match request; the world connection, if there is one, is closed before
        // the battle scene loads.
        if (Net.single)
            Net.single.DisconnectWorldClient();
        SceneChanger.LoadScene("Battle", false, null);
    }

    void _init_practice()
    {
        rtArrow = [.. slideCategory.Select(ArrowOf)];
        foreach (var arrow in rtArrow)
            Turn(arrow, down: false);
        _cur_ai_type = (AILevel)Preferences.GetInt(aiPrefs[0], 0);
        _cur_ai_char_id = (short)Preferences.GetInt(aiPrefs[1], 1);
        _cur_ai_hp_infinity = Preferences.GetInt(aiPrefs[2], 0) != 0;
        slideCategory[0].Set(_cur_ai_char_id);
        // The list is set one above the level, which starts at 0: a saved level of 2 is set as 3
        // and described by UI0281.
        slideCategory[1].Set((int)_cur_ai_type + 1);
        description.Value = STR.Get(LevelKey(_cur_ai_type));
        imgCheck.SceneObject.SetActive(_cur_ai_hp_infinity);
    }

    /// <summary>Counts down to the next ladder ticket while some are missing.</summary>
    void _check_ticket_time()
    {
        ShowTicketCounts();
        // At the maximum there is no next ticket to wait for, so the countdown is stopped and its
        // text blanked; one ticket short, it runs.
        if (AccountData.GetItemCount(EItemType.TicketPVPNormal) < DictStatic.pvpNormalTicketMax)
        {
            teNormal.RemainTime(RemainTime.Get(RemainTime.EType.eLoop_TicketPVP));
            return;
        }
        teNormal.Stop();
        teNormal.text.Value = "";
    }

    /// <summary>A ticket bought, spent or won changes its count on the page at once.</summary>
    void OnMoneyChanged(byte type)
    {
        if ((EItemType)type is EItemType.TicketPVPNormal or EItemType.TicketPVPRank)
            ShowTicketCounts();
    }

    void ShowTicketCounts()
    {
        ladderTickets.Value = $"{AccountData.GetItemCount(EItemType.TicketPVPNormal)}";
        rankTickets.Value = $"{AccountData.GetItemCount(EItemType.TicketPVPRank)}";
    }

    /// <summary>
    /// The caller must pass a ticket, price and request of the same kind, since they reach the
    /// purchase page as they come.
    /// </summary>
    static void Offer(PagePurchase purchase, EItemType ticket, int price, EEventID request)
    {
        purchase.SetProduct(ticket, EItemType.CubicBoth, price);
        purchase.evtBuyId = request;
    }

    static void Turn(UIRect? arrow, bool down) => arrow?.LocalEulerAngles = new Vector3(0, 0, down ? 90 : -90);
}
