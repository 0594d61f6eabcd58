namespace Tarnvale.Client.Modes;

// Cheering: hearts that a watching member sends to the fighter, and the cool-down they start for the league.
partial class LeagueWarInfo
{
    const int HeartsPerChoice = 10;

    [Authored]
    SceneObject[] cheers = [];

    [Authored]
    Text[] cheerAmounts = [];

    [Authored]
    UITweenScale[] cheerTweenScales = [];

    [Authored]
    UITweenAlpha[] cheerTweenAlphas = [];

    [Authored]
    SceneObject[] unableCheers = [];

    [Authored]
    Image cheerCool;

    [Authored]
    LeagueWarCheerUp ourCheerUpTemplate;

    [Authored]
    LeagueWarCheerUp oppCheerUpTemplate;

    float cheerEnableTime;

    void FillCheerAmounts()
    {
        for (int i = 0; i < cheerAmounts.Length; i++)
            cheerAmounts[i].Value = STR.Get("UI1125", $"{HeartsPerChoice * (i + 1)}");
    }

    /// <summary>The choices that the player's hearts pay for; the first costs 10.</summary>
    public static int AffordableCheers(int hearts, int choices) => Math.Clamp(hearts / HeartsPerChoice, 0, choices);

    public void OnOpenCheer()
    {
        if (cheerGroup.ActiveSelf)
            return;
        int hearts = myElt?.info.heartCnt ?? 0;
        if (!HasHeartsToCheer)
        {
            SystemMsg.Add(STR.Get("UI1045"));
            return;
        }
        foreach (var tween in cheerTweenScales.Concat<UITween>(cheerTweenAlphas))
            tween.StartTween();
        int affordable = AffordableCheers(hearts, cheers.Length);
        for (int j = 0; j < cheers.Length; j++)
            cheers[j].SetActive(j < affordable);
        cheerGroup.SetActive(true);
    }

    public void OnCloseCheer() => cheerGroup.SetActive(false);

    public void OnTryCheer(int amounts)
    {
        cheerGroup.SetActive(false);
        VBattleClient.Obj.OnBS_LEAGUE_WAR_CHEER_UP_REQ((byte)amounts);
    }

    public void OnHeartsFly(
        long senderUid,
        string senderNick,
        short senderUnitId,
        int receiverUnitUid,
        byte current,
        byte amounts,
        bool isOurs
    )
    {
        var receiver = UnitManager.Find(receiverUnitUid);
        if (isOurs)
        {
            if (memberElts.TryGetValue(senderUid, out var sender))
            {
                sender.UseHeart(amounts);
                if (sender == myElt)
                    myHeartCnt.Value = sender.heartText;
            }
            _StartCheerCool();
            if (receiver)
                AccountData.AddChatSystemMsg(STR.Get("UI1100", senderNick, receiver!.animator.nickname, $"{amounts}"));
        }
        var card = Instantiate(isOurs ? ourCheerUpTemplate : oppCheerUpTemplate, Transform);
        card.Show(senderUnitId, senderNick, amounts, receiver);
    }

    void _StartCheerCool() => cheerEnableTime = Clock.RealTime + DictStatic.leagueWarSendHeartCoolTime;

    /// <summary>The player's hearts pay for the smallest cheer.</summary>
    bool HasHeartsToCheer => (myElt?.info.heartCnt ?? 0) >= HeartsPerChoice;

    void _UpdateObserve()
    {
        float left = cheerEnableTime - Clock.RealTime;
        bool cooling = left > 0;
        // The button stays unlit while the league cools down and while the hearts pay for no cheer; a press then still
        // says why.
        bool unable = cooling || !HasHeartsToCheer;
        if (unableCheers.Length > 0 && unableCheers[0].ActiveSelf != unable)
            foreach (var cover in unableCheers)
                cover.SetActive(unable);
        // The ring is the cool-down's alone: it runs out with it, and is empty while cheering is open.
        if (cooling || cheerCool.FillAmount > 0)
            cheerCool.FillAmount = Math.Clamp(left / DictStatic.leagueWarSendHeartCoolTime, 0, 1);
    }
}
