namespace Tarnvale.Client.Worlds;

// Which parts of the HUD show. A part that the content does not have is passed over.
partial class World
{
    const float TitleHoldTime = 0.2f;

    /// <summary>
    /// How much higher a banner stands over a result than over the fight: the HUD along the top has gone, and the hero
    /// who poses fills the middle.
    /// </summary>
    const float ResultBannerRaise = 130;

    // Where the menu button rests beside one opponent's panel, and beside several.
    const float MenuBesideOnePanel = -180;
    const float MenuBesideManyPanels = -38;

    /// <summary>The last mask applied, which pages restore when they close.</summary>
    public int currentUIMask;

    /// <summary>
    /// How many masks have been applied, so that a page can tell that another has set the HUD since, even to the same
    /// mask.
    /// </summary>
    public int uiMaskChanges { get; private set; }

    /// <summary>The buttons hidden while my weapon lies on the ground; null while I hold it.</summary>
    HashSet<ActionButton>? lostBtns;

    /// <summary>Reveals the HUD piece by piece in the tutorial dungeon.</summary>
    TutoGraveDesc? tutorialGuide;

    public void OnToggleUI(int mask)
    {
        var shown = Enum.GetValues<UIMask>().Where(part => part < UIMask.Max && UIMaskUtility.HasFlag(mask, part));
        Log.Info(STR.YELLOW("UI Activate " + string.Join(" | ", shown)));
        currentUIMask = tutorialGuide ? tutorialGuide.GetUIMask(mask) : mask;
        uiMaskChanges++;

        ToggleMyInfo();
        ToggleControls();
        ToggleContentPanels();
        ToggleChat();
        if (PageBattle.single)
            TogglePageParts(PageBattle.single);
        if (meeting && meeting.SceneObject.ActiveSelf)
            meeting.withBattleUI = MyWeaponIsDrawn;
        if (leagueWarInfo && MaskHas(UIMask.LeagueWar))
            leagueWarInfo.OnToggleUI();
    }

    /// <summary>
    /// Whether the town's own buttons are up, as they stay beneath a box that leaves the HUD alone, where they must
    /// still follow the weapon: nothing else puts them right once the box closes.
    /// </summary>
    public bool ShowsTownHud =>
        currentUIMask == UIMaskUtility.UI_TOWN_WITH_WEAPON || currentUIMask == UIMaskUtility.UI_TOWN_NO_WEAPON;

    public void OnToggleTownUI()
    {
        bool armed = MyWeaponIsDrawn || (UnitManager.myUnit && lostBtns is not null);
        OnToggleUI(armed ? UIMaskUtility.UI_TOWN_WITH_WEAPON : UIMaskUtility.UI_TOWN_NO_WEAPON);
    }

    public void OnLostWpUI()
    {
        lostBtns =
        [
            .. Buttons(ActionButtonType.SkillA, ActionButtonType.SkillF)
                .Concat(Buttons(ActionButtonType.Defence))
                .Concat(Buttons(ActionButtonType.HideWeapon))
                .Where(button => button.SceneObject.ActiveSelf),
        ];
        foreach (var button in lostBtns)
            button.Hide();
        Show(skillDeco, false);
    }

    public void OnRecoverWpUI()
    {
        foreach (var button in lostBtns ?? [])
            button.Show();
        lostBtns = null;
        Show(skillDeco, true);
    }

    /// <param name="delay">In real time.</param>
    public void ShowTitleMsg(TitleMsg msg, float delay, bool useReadyBeforeStart)
    {
        if (delay == 0)
            _ShowTitleMsg(msg, useReadyBeforeStart);
        else
            StartRoutine(_ShowTitleMsg(msg, delay, useReadyBeforeStart));
    }

    public void DisableOppInfo() => ShowOppInfo(false);

    static bool MyWeaponIsDrawn => UnitManager.myUnit is { animator.showWeapon: true };

    static void Show(Component? part, bool shown)
    {
        if (part)
            part.SceneObject.SetActive(shown);
    }

    static void Show(SceneObject? part, bool shown)
    {
        if (part)
            part.SetActive(shown);
    }

    static void Enable(Component? part)
    {
        if (part)
            part.Enabled = true;
    }

    bool MaskHas(UIMask part) => UIMaskUtility.HasFlag(currentUIMask, part);

    IEnumerable<ActionButton> Buttons(ActionButtonType first, ActionButtonType? last = null) =>
        actionBtns.Take((int)first..((int)(last ?? first) + 1));

    void ShowButtons(bool shown, ActionButtonType first, ActionButtonType? last = null)
    {
        foreach (var button in Buttons(first, last))
            button.SetShow(shown);
    }

    void ToggleMyInfo()
    {
        if (MaskHas(UIMask.Portrait))
            Enable(myInfo);
        Show(mainPortrait, MaskHas(UIMask.Portrait));
        Show(lvMeter, MaskHas(UIMask.BottomExp));
        Show(mainHp, MaskHas(UIMask.Gauge));
        if (!MaskHas(UIMask.Gauge))
            _SetActivateBossPortrait(false);
        Show(inventory, MaskHas(UIMask.MenuInven));
    }

    bool SkillsShow => MaskHas(UIMask.BattleSkill) && lostBtns is null;

    void ToggleControls()
    {
        bool hasWeapon = lostBtns is null;
        Show(pad, MaskHas(UIMask.Pad));
        ShowButtons(MaskHas(UIMask.Roll), ActionButtonType.Roll);
        ShowButtons(MaskHas(UIMask.Defence) && hasWeapon, ActionButtonType.Defence);
        ShowButtons(MaskHas(UIMask.Emotion), ActionButtonType.Hello, ActionButtonType.Dance);
        ShowButtons(MaskHas(UIMask.ShowWeapon), ActionButtonType.ShowWeapon);
        ShowButtons(MaskHas(UIMask.HideWeapon) && hasWeapon, ActionButtonType.HideWeapon);
        ShowButtons(MaskHas(UIMask.Attack), ActionButtonType.Attack);
        ShowButtons(SkillsShow, ActionButtonType.SkillA, ActionButtonType.SkillF);
        Show(skillDeco, SkillsShow);
    }

    void ToggleContentPanels()
    {
        if (killCounter)
        {
            Show(killCounter, MaskHas(UIMask.KillCounter));
            Show(goldIncome, MaskHas(UIMask.KillCounter));
            if (!MaskHas(UIMask.KillCounter))
                Show(snatcherUI, false);
        }
        Show(worldbossInfo, MaskHas(UIMask.Damages));
        Show(raidbossInfo, MaskHas(UIMask.Damages));
    }

    void ToggleChat()
    {
        Show(chat, MaskHas(UIMask.Chat) && Net.worldClient is not null);
        if (!chat || !chat.SceneObject.ActiveSelf)
            return;
        if (!chat.IsOn)
            chat.OnChangeBackCachedSize();
        if (chat.IsMidium)
            chat.SetShowWeaponUI(!MaskHas(UIMask.Emotion));
    }

    void TogglePageParts(PageBattle page)
    {
        if (InTown && page.customEmotions)
            ToggleCustomEmotions(page.customEmotions);
        if (page.magazine && UnitManager.myUnit is { isHero: true })
            ToggleMagazine(page.magazine);
        if (page.materialSlots is [var gold, var cubic])
        {
            Show(gold, MaskHas(UIMask.Gold));
            Show(cubic, MaskHas(UIMask.Cubic));
        }
        Show(page.btnMenu, MaskHas(UIMask.Menu));
        if (page.quickGuide && page.quickStory)
        {
            ToggleShortcut(page.quickGuide);
            ToggleShortcut(page.quickStory);
        }
        if (page.existAutoPlayUI)
            Show(page.autoPlay, MaskHas(UIMask.Auto));
    }

    /// <summary>
    /// The result's pose frames the hero where the row stands, so there it goes at once rather than bullet by bullet.
    /// </summary>
    void ToggleMagazine(Magazine magazine)
    {
        if (currentUIMask == UIMaskUtility.UI_RESULT)
            magazine.HideAtOnce();
        else
            magazine.SetShow(SkillsShow);
    }

    void ToggleCustomEmotions(CustomEmotions panel)
    {
        if (MaskHas(UIMask.Emotion))
            Show(panel, true);
        else
            panel.Off();
    }

    void ToggleShortcut(QuickGuideBase shortcut)
    {
        if (!MaskHas(UIMask.QuickGuide) || ThisApp.runInBattleScene)
        {
            shortcut.Hide(true);
            return;
        }
        shortcut.autoDeactivateOnHide = false;
        Show(shortcut, true);
    }

    public void _SetActivateBossPortrait(bool isActive)
    {
        foreach (var bar in bossHp)
            Show(bar, isActive);
        if (isActive && bossHp.Count > 0)
            MenuButton?.ChangeFinalPos(bossHp.Max(bar => bar.index) == 0 ? MenuBesideOnePanel : MenuBesideManyPanels);
        foreach (var portrait in bossPortrait)
            Show(portrait, isActive);
    }

    static BattleUI? MenuButton => PageBattle.single ? PageBattle.single.btnMenu : null;

    void ShowOppInfo(bool shown)
    {
        Show(oppPortrait, shown);
        Show(oppHp, shown);
    }

    static void _ShowTitleMsg(TitleMsg msg, bool useReadyBeforeStart)
    {
        if (!PageBattle.single)
            return;
        var banner = WorldRes.single.titleMsg.Instantiate<RankEffect>(PageBattle.single.Transform);
        banner.SceneObject.Name = $"Title({msg})";
        banner.idxWord = (int)msg;
        banner.autoDestroyDelay = TitleHoldTime;
        banner.doNotPlayCungSound = true;
        banner.showReady = msg == TitleMsg.Start && useReadyBeforeStart;
        if (single && single.currentUIMask == UIMaskUtility.UI_RESULT)
            ((UIRect)banner.Transform).AnchoredPosition += new Vector2(0, ResultBannerRaise);
    }

    static IEnumerator _ShowTitleMsg(TitleMsg msg, float delay, bool useReadyBeforeStart)
    {
        yield return Wait.RealSeconds(delay);
        _ShowTitleMsg(msg, useReadyBeforeStart);
    }
}
