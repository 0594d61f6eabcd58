/*
 * Builds the HUD parts that the current world type, dungeon and tower call for, and stores them in
 * the page's fields or the world's. InstantiateUI is the way in: town or fight parts first, then
 * the magazine, then the content parts outside a town. Boss panels come separately, one per
 * CreateBossInfo call, and are laid out again as their number grows. Sibling order is drawing
 * order, so the sequence of the calls decides what covers what.
 */
namespace Tarnvale.Client.Hud;

// The parts that each content gets, and where they go.
partial class PageBattle
{
    /// <summary>The hero whose attacks use ammunition.</summary>
    static readonly Vector2[] BOSS_INFO_POSES_IN_2 = [new(-76, 0), new(0, -74)];
    /// <summary>
    /// Begins with the two-panel places, so the first two panels stay put when a third arrives.
    /// </summary>
    static readonly Vector2[] BOSS_INFO_POSES_IN_3 = [.. BOSS_INFO_POSES_IN_2, new(-32, -148)];

    static World world => World.single;

    /// <summary>
    /// Does nothing until it is stepped as a routine. Only a town outside battle-scene mode waits a
    /// frame; otherwise the parts are made in the first step.
    /// </summary>
    public IEnumerator InstantiateUI()
    {
        if (InTown && !ThisApp.runInBattleScene)
        {
            SceneObject.AddComponent<DynamicUpdate>();
            yield return null;
        }

        if (InTown)
            AddTownParts();
        else
            AddFightParts();
        if ((ThisApp.runInBattleScene ? world.debugUnits[0] : AccountData.currentUnitID) == HeroIds.Malek)
            magazine = AddPart<Magazine>("magazine", "Magazine", Slot.At(rtBtnInven));
        if (!InTown)
            AddContentParts();
    }

    /// <returns>The index of the new panel in <see cref="bossInfo"/>.</returns>
    public int CreateBossInfo(DictMonster dictMob)
    {
        // A fourth or later panel goes beneath the page's other children.
        var slot = bossInfo switch
        {
            [] => Slot.After(rtController),
            [var first] => Slot.After(first.Transform),
            [_, var second] => Slot.At(second.Transform),
            _ => Slot.First(Transform),
        };
        var panel = AddPart<BattleUI>("bossunitinfo", "Boss Unit Info", slot)!;
        bossInfo.Add(panel);
        // Each list gains one entry per boss, so the returned index fits the world's lists too, as
        // long as they grow together.
        world.bossPortrait.Add(PartOf<PortraitRounded>(panel, "Portrait"));
        world.bossPortrait[^1].Set(dictMob);
        world.bossHp.Add(PartOf<MainHP>(panel, "State"));
        world.bossBuff.Add(PartOf<MagicEffectIconList>(panel, "State/MagicEffList"));
        ArrangeBossPanels();
        return bossInfo.Count - 1;
    }

    public void CreateLeagueWarUI()
    {
        // An info that the world already holds is kept, so calling again adds no second one.
        if (!world.leagueWarInfo)
            world.leagueWarInfo = AddPart<LeagueWarInfo>("leaguewar", "League War", Slot.At(rtMyUnitInfo));
    }

    /// <summary>Offers protection from other players' hits, unless it is on or was offered a moment ago.</summary>
    public void OnHitAtTown()
    {
        // The gap is measured on real time from lastShowTime, which is only read here.
        if (!PreventHit.preventHit && Clock.RealTime >= PreventHit.lastShowTime + PreventHit.SHOW_GAP)
            AddOverlay<PreventHit>("preventhit", "Prevent Hit");
    }

    void AddTownParts()
    {
        world.lvMeter = AddPart<LvMeter>("lvmeter", "LvMeter", Slot.Last(world.mainPortrait.Transform));
        // The icons hang under the level meter, so without it they are not made.
        if (world.lvMeter)
            eventIcons = AddPart<EventIcons>("eventicons", "EventIcons", Slot.Last(world.lvMeter.Transform));
        equipment = AddPart<Equipment>("equipment", "Equipment", Slot.After(rtEvent));
        statInfo = AddPart<UnitStatInfo>("stats", "StatViewer", Slot.At(rtCharge));
        // The next three calls each take the inventory button's index and push the button one on.
        // With the button at 8, the slots get 8, the guides 9 and the matching icon 10.
        AddMaterialSlots();
        AddGuides();
        AddMatchingIcon();
        menu = AddPart<Menu>("menu", "Main Menu", Slot.Last(rtBtnMenu));
        menu?.SceneObject.SetActive(false);
    }

    void AddMaterialSlots()
    {
        // Asked for as a Transform because the wanted components sit on its children; without the
        // template both fields stay null.
        if (AddPart<Transform>("materialslots", "MaterialSlots", Slot.At(rtBtnInven)) is not { } slots)
            return;
        materialSlots = [PartOf<MaterialSlot>(slots, "GoldSlot"), PartOf<MaterialSlot>(slots, "CubicSlot")];
        dynamicMaterial = PartOf<UnknownMaterialSlot>(slots, "UnknownSlot");
    }

    void AddGuides()
    {
        if (AddPart<Transform>("guides", "Guides", Slot.At(rtBtnInven)) is not { } guides)
            return;
        quickGuide = PartOf<QuickGuideUI>(guides, "QuickGuide");
        quickStory = PartOf<QuickStoryUI>(guides, "QuickStory");
    }

    void AddMatchingIcon()
    {
        matching = AddPart<Matching>("matching", "Matching", Slot.At(rtBtnInven));
        // Both calls go to the type, so they run even when no icon was made.
        Matching.OnStart(Matching.state);
        Matching.ShowIfNeed();
    }

    void AddFightParts()
    {
        combo = AddPart<Combo>("combo", "Combo", Slot.After(rtMyUnitInfo));
        if (GamePlayInfo.worldType == WorldType.LeagueWar)
            CreateLeagueWarUI();
        // A league war gets this panel besides its own info; survival info comes only when no
        // opponent panel is due.
        if (GamePlayInfo.worldType is WorldType.PVP or WorldType.LeagueWar || GamePlayInfo.rurivUderePVP)
            AddOpponentPanel();
        else if (GamePlayInfo.worldType == WorldType.Survival)
            world.survival = AddPart<SurvivalInfo>("survivalinfo", "Survival", Slot.At(rtController));
    }

    void AddOpponentPanel()
    {
        oppInfo = AddPart<BattleUI>("oppunitinfo", "Opponent Unit Info", Slot.After(rtController));
        if (!oppInfo)
            return;
        world.oppPortrait = PartOf<PortraitRounded>(oppInfo, "Portrait");
        // The HP and MP components share the one State object.
        world.oppHp = PartOf<MainHP>(oppInfo, "State");
        world.oppMp = PartOf<MainMP>(oppInfo, "State");
        world.oppBuff = PartOf<MagicEffectIconList>(oppInfo, "State/MagicEffList");
    }

    void AddContentParts()
    {
        // When left out, autoPlay stays null and existAutoPlayUI is false.
        if (!GamePlayInfo.disableAutoPlay)
            autoPlay = AddPart<AutoPlay>("autoplay", "AutoPlay", new Slot(Transform, rtBtnInven.SiblingIndex));
        AddOverlay<HitBalloonMgr>("hitballons", "Hit Ballons");
        world.timeLimit = AddOverlay<TimeExpress>("timelimit", "Time Limit");
        if (GamePlayInfo.curDunType == EDunType.eGold || GamePlayInfo.towerType == ETowerType.eGold)
            AddGoldParts();
        if (GamePlayInfo.curDunType == EDunType.eWorldBoss)
            world.worldbossInfo = AddOverlay<WorldBossPlayInfo>("worldbossplayinfo", "World Boss");
        else if (GamePlayInfo.curDunType == EDunType.eRaid)
            world.raidbossInfo = AddOverlay<RaidBossPlayInfo>("raidbossplayinfo", "Raid Boss");
        if (GamePlayInfo.worldType == WorldType.PVP || GamePlayInfo.towerType == ETowerType.ePVP)
            world.touchToSkip = AddOverlay<TouchToSkip>("touchtoskip", "Touch to Skip");
    }

    void AddGoldParts()
    {
        world.killCounter = AddOverlay<KillCounter>("killcounter", "Kill Counter");
        world.goldIncome = AddOverlay<GoldIncome>("goldincome", "Gold Income");
        if (GamePlayInfo.worldType != WorldType.RurivUdere)
            world.snatcherUI = AddOverlay<SnatcherUI>("snatcherui", "Snatcher Jackpot");
    }

    /// <summary>
    /// The third panel is created at the second's index, say 6, which moves the second to 7.
    /// Setting the third to 7 then drops the second back to 6, beneath it.
    /// </summary>
    void ArrangeBossPanels()
    {
        if (bossInfo.Count < 2)
            return;
        var places = bossInfo.Count switch
        {
            2 => BOSS_INFO_POSES_IN_2,
            3 => BOSS_INFO_POSES_IN_3,
            _ => [],
        };
        // Zip stops at the shorter list, so with four or more panels none is moved.
        foreach (var (panel, place) in bossInfo.Zip(places))
            panel.UIRect.AnchoredPosition = place;
        // Drawn in the order that they stand, from the top down.
        if (bossInfo.Count == 3)
            bossInfo[2].Transform.SiblingIndex = bossInfo[1].Transform.SiblingIndex;
        // Every panel shrinks with the count: 0.8 for two, 0.7 for three, 0.6 for four.
        foreach (var panel in bossInfo)
            panel.Transform.LocalScale = new Vector3(1 - 0.1f * bossInfo.Count);
    }
}
