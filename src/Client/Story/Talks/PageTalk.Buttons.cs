namespace Tarnvale.Client.Story;

// Which buttons are offered.
partial class PageTalk
{
    const float SIGN_SPD = 2;
    const float SignGap = 22;

    static readonly Key[] GoOnKeys = [Key.Space, Key.Enter];

    [Authored]
    Button btnSkip,
        btnPanel,
        btnJobAbility,
        btnQuest,
        btnClose,
        btnMissionAccept,
        btnMissionCancel,
        btnMissionComplete,
        btnBack;

    [Authored]
    SceneObject nextSign;

    [Authored]
    Image[] imgNextSigns;

    float signPhase;

    /// <summary>The back key does what the most harmless control on offer does.</summary>
    public void OnEscape() =>
        new[] { btnBack, btnClose, btnPanel }.FirstOrDefault(button => button.SceneObject.ActiveSelf)?.OnClick.Invoke();

    Button[] Choices =>
        [btnQuest, btnJobAbility, btnMissionAccept, btnMissionComplete, btnMissionCancel, btnBack, btnClose];

    static void Show(Component part, bool shown) => part.SceneObject.SetActive(shown);

    /// <summary>Each choice can be pressed by the keys that go on in a talk, once it is the one that they press.</summary>
    void PrepareGoOnKeys()
    {
        foreach (var choice in Choices)
        {
            var keys = choice.SceneObject.AddComponent<KeyBinding>();
            (keys.Keys, keys.Enabled) = (GoOnKeys, false);
        }
    }

    /// <summary>
    /// The keys that go on through the lines press the only choice on offer. Among several they press none, since a
    /// player who keeps pressing them to go on would close a greeting before choosing; Escape closes it. They never
    /// give a mission up, and leave a list of missions to the pointer, since its entries are choices too.
    /// </summary>
    Button? GoOnChoice()
    {
        if (missionPanel.SceneObject.ActiveSelf)
            return null;
        Button? only = null;
        foreach (var choice in Choices)
            if (choice.SceneObject.ActiveSelf)
            {
                if (only is not null)
                    return null;
                only = choice;
            }
        return only == btnMissionCancel ? null : only;
    }

    void BindGoOnKeys()
    {
        var pressed = GoOnChoice();
        foreach (var choice in Choices)
            choice.GetComponent<KeyBinding>()!.Enabled = choice == pressed;
    }

    void ShowNextSign(bool shown)
    {
        nextSign.SetActive(shown);
        Show(btnPanel, shown);
    }

    void MoveNextSigns()
    {
        signPhase = (signPhase + SIGN_SPD * Clock.UnscaledDelta) % 1;
        for (int i = 0; i < imgNextSigns.Length; i++)
        {
            float x = (i + signPhase - 1.5f) * SignGap;
            imgNextSigns[i].Alpha = Math.Min(1, 1.5f - Math.Abs(x) / SignGap);
            imgNextSigns[i].UIRect.AnchoredPosition = new(x, 0);
        }
    }

    void _ClearButtonState()
    {
        ShowNextSign(false);
        foreach (var button in new[] { btnSkip, btnClose, btnQuest, btnJobAbility, btnBack })
            Show(button, false);
        foreach (var button in new[] { btnMissionAccept, btnMissionCancel, btnMissionComplete })
            Show(button, false);
    }

    void _ToggleButtonState(EScenarioType type)
    {
        bool normal = type == EScenarioType.Normal;
        bool briefing = type == EScenarioType.MissionBreifing;
        bool going = type == EScenarioType.MissionGoing;
        bool complete = type == EScenarioType.MissionComplete;
        ShowNextSign(false);
        Show(btnSkip, false);
        Show(btnClose, normal || type == EScenarioType.MissionAccept);
        Show(btnQuest, normal && missions.Count + dailyMissions.Count > 0);
        Show(btnJobAbility, normal && addonID != DictNPC.EAddon.None);
        Show(
            btnBack,
            (briefing || going || type == EScenarioType.MissionList) && AccountData.Mission.firstStoryStarted
        );
        Show(btnMissionAccept, briefing);
        Show(btnMissionComplete, complete);
        Show(btnMissionCancel, going && !IsDaily(missionRewards.GetMissionID()));
        missionRewards.SetActive(briefing || going || complete);
        BindGoOnKeys();
    }
}
