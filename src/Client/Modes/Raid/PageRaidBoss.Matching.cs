/*
 * Turns the raid lobby's inputs into match requests, saved preferences and ticket purchases. Both
 * OnStartRepeat and ResumeRepeat go through OnTryMatching, which reads the input fields directly,
 * so an opening lobby must fill them before it resumes. The static repeating flag carries repeat
 * mode from one opening to the next, and OnTryMatching clears it wherever it gives up before
 * sending.
 */
namespace Tarnvale.Client.Modes;

// Matchmaking, repeat mode, the options of the revive box and the reward tickets.
partial class PageRaidBoss
{
    /// <summary>Refusing matchmaking ends repeat mode, so that the next opening does not start it unasked.</summary>
    public static void OnMatchingRefused() => repeating = false;

    /// <summary>The lobby leaves hours to the greyed buttons and the server.</summary>
    public void OnTryMatching()
    {
        if (Matching.state != Matching.State.Free)
        {
            SystemMsg.Add(STR.Get("UI0117"));
            repeating = false;
            return;
        }
        string code = matchingCode.Value.Replace(" ", "");
        // Stored before the ban check, so the code returns to its field at the next opening even
        // if the introduction is refused.
        MATCHING_CODE = code;
        string speech = Any.RemoveBothSpace(introduce.Value) ?? "";
        if (STR.IsBanChat(speech))
        {
            introduce.Value = "";
            SystemMsg.Add(STR.Get("TEXT_BAN_MESSAGE"));
            Preferences.SetString("raid_introduce", "");
            repeating = false;
            return;
        }
        if (diffSlider.ItemDroped)
            diffSlider.Sliding();
        // Chosen after the ban check and not saved, so an empty introduction is drawn anew at each
        // request; Next(8) gives 0 to 7.
        if (speech == "")
            speech = DefaultIntroduction(Random.Shared.Next(INTRODUCE_CODE_COUNT));
        var diff = (byte)GamePlayInfo.raidDiff;
        if (code == "")
            VGameClient.Obj.OnGS_RAID_MATCH_REQ(diff, speech, AccountData.bestLatencyBSUID);
        else
            VGameClient.Obj.OnGS_RAID_CODE_MATCH_REQ(diff, speech, code, AccountData.bestLatencyBSUID);
    }

    public void OnStartRepeat()
    {
        if (Matching.state != Matching.State.Free)
        {
            SystemMsg.Add(STR.Get("UI0117"));
            return;
        }
        // Set before the call because OnTryMatching clears it on refusal. Set afterwards, it would
        // outlive a banned introduction and start matchmaking at the next opening.
        repeating = true;
        OnTryMatching();
    }

    /// <summary>Cancelling ends repeat mode too, once the answer comes.</summary>
    public void OnTryCancelMatching() => Net.MatchingCancel(Matching.State.Raid, null);

    public void OnChangeDifficulty(int diff)
    {
        GamePlayInfo.raidDiff = (RaidDiff)diff;
        Preferences.SetInt("raid_diff", diff);
        // ChooseBoss looks the boss up by raidDiff, so the new difficulty must be stored first.
        ChooseBoss();
    }

    public void OnChangeIntroduce() =>
        Preferences.SetString("raid_introduce", Any.RemoveBothSpace(introduce.Value) ?? "");

    /// <summary>The code is read when matchmaking starts.</summary>
    public void OnChangeMatchingCode() { }

    public void OnToggleAutoRevive()
    {
        autoRevive = !autoRevive;
        Preferences.SetInt("raid_auto_revive", autoRevive ? 1 : 0);
        ShowOptions();
    }

    public void OnToggleAutoUseCubic()
    {
        autoUseCubic = !autoUseCubic;
        Preferences.SetInt("raid_auto_cubic", autoUseCubic ? 1 : 0);
        ShowOptions();
    }

    public void RefreshTicket(bool plusTicket)
    {
        cntTicket = AccountData.GetItemCount(EItemType.TicketRaidReward);
        var price = TicketPrice.RaidReward;
        // The count of tickets bought is raised here because OnChargeTicket works out the next
        // price from it; passing false only redraws.
        if (plusTicket)
            info.m_byRaidRewardTicketBuyCnt = (byte)price.CountAfterOne(info.m_byRaidRewardTicketBuyCnt);
        myTicket.Value = $"{cntTicket}";
        myTicketChargeCnt.Value = $"{STR.Get("UI0099")}({info.m_byRaidRewardTicketBuyCnt}/{price.Most})";
    }

    /// <summary>Each ticket bought today raises the next one's price; the server keeps the limit.</summary>
    public void OnChargeTicket()
    {
        if (PageMgr.Add<PagePurchase>() is not { } purchase)
            return;
        int price = TicketPrice.RaidReward.Next(info.m_byRaidRewardTicketBuyCnt);
        purchase.SetProduct(EItemType.TicketRaidReward, EItemType.CubicBoth, price);
        purchase.evtBuyId = EEventID.eGS_RAID_REWARD_TICKET_BUY_REQ;
    }

    /// <summary>UI0505 to UI0512.</summary>
    public static string DefaultIntroduction(int r) => STR.Get($"UI{INTRODUCE_CODE_START + r:0000}");

    /// <summary>
    /// The flags are static, yet each opening overwrites them with the saved values, so a toggle
    /// has to save as well as flip.
    /// </summary>
    static void ReadOptions()
    {
        autoRevive = Preferences.GetInt("raid_auto_revive", 0) != 0;
        autoUseCubic = Preferences.GetInt("raid_auto_cubic", 0) != 0;
    }

    void ShowOptions()
    {
        imgCheckAutoRevive.SetActive(autoRevive);
        imgCheckAutoUseCubic.SetActive(autoUseCubic);
    }
}
