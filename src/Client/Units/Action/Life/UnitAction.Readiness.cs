namespace Tarnvale.Client.Units;

// Joining and leaving the play: the roster, the camera and the HUD's gauges.
public sealed partial class UnitAction
{
    public bool ready;

    /// <summary>The roster is taking the unit off, and needs no word from it.</summary>
    public bool terminating;
    public AniCat startAnimation = AniCat.Normal;
    public MagicEffectIconList? magicEffIconList;

    bool IsInEmotion =>
        animator.cat is AniCat.Dance or AniCat.Cheer
        || (animator.cat != AniCat.None && animator.cat == animator.emotionCat);

    public void PrepareForReady()
    {
        if (ready)
            return;
        (pad, viewer, client) = (world.pad, world.viewer, Net.worldClient);
        PrepareAbilities();
        float keptHpRate = _SetPrevHP();
        if (!IsInEmotion)
            animator.Play(startAnimation, 0);
        animator.animation.FindEveryTarget();
        if (isMyUnit)
            TakeThePlayersSeat(keptHpRate);
        else
            BindOthersGauges(keptHpRate);

        Sheet.onMaxHpChanged = _OnMaxHpChanged;
        if (isHero)
            unitPath?.SetOwner(this);
        if (WantsNickTape())
            CreateNickTape();
        if (!terminating)
        {
            UnitManager.OnAlive(this);
            SetSolid(true);
        }
        ready = true;
        if (isMyUnit)
            TownUnitCaching.Add(SceneObject, true);
    }

    protected override void OnStarted()
    {
        PrepareForReady();
        CreateSimpleShadowIfNeed();
    }

    protected override void OnEnabled()
    {
        if (!ready || terminating)
            return;
        die = false;
        UnitManager.OnAlive(this);
        RejoinTheLiving();
    }

    protected override void OnDisabled()
    {
        if (!ready)
            return;
        if (isMyUnit && enteredFieldEvents?.type == FieldEventType.Event)
            _leave_zone_event();
        if (terminating || !world)
            return;
        UnitManager.OnDied(this);
        SetSolid(false);
        if (hp && hp is GroundHP)
            hp.SceneObject.SetActive(false);
        if (nickTape)
            nickTape.SceneObject.SetActive(false);
        if (isMyUnit && die)
            OfferRevival();
    }

    protected override void OnDestroyed()
    {
        SetSolid(false);
        world.buffMgr.OnDestroy(Sheet);
        world.ForgetBuffs(stat);
        DestroyLostWeapon();
        ClearAllMagicEffect();
        if (magicEffIconList)
            magicEffIconList.Clear();
        if (nickTape)
            Destroy(nickTape.SceneObject);
    }

    void PrepareAbilities()
    {
        if (isMyUnit)
            BindBuffRow(world.mainBuff);
        stat.RegisterAbility();
        if (!IsPeaceful)
            world.PrepareBuffs(stat);
        MakeRoomForTheCrowd();
        _build_max_cool();
        _build_btn_cat_relationship();
        if (!isHero)
            return;
        _ResetDireSurge();
        Sheet.onToggleEffect = OnToggleMagicEffect;
    }

    void TakeThePlayersSeat(float keptHpRate)
    {
        SelfControl();
        recordDamageAsAttacker = true;
        if (world.raidbossInfo)
            ShowOnRaidBoard(2, world.raidbossInfo.SetMyPlayerDmg);
        if (GamePlayInfo.worldType == WorldType.RurivUdere)
            world.mainHp.prevHpRate = keptHpRate;
        else if (InFirstSteps)
            GrantBeginnersLuck();
        BindMainGauges();
        TakeCamera();
        world.OnMyUnitCreated(this);
        stat.RegisterRefresh();
        hybridAuto = stat.unitInfo is not null && !IsPeaceful;
        isYuvoProcessing = !HasRoom && stat.dictUnit?.id == HeroIds.Yuvo;
    }

    /// <summary>
    /// A sweep may hit, a buff reach and the aim weigh every unit there is at once, and a unit may show every buff
    /// that the fight's skills can give: each unit makes room for them all.
    /// </summary>
    void MakeRoomForTheCrowd()
    {
        int crowd = UnitManager.countAllUnits;
        areaSheets.EnsureCapacity(crowd);
        foreach (var unit in UnitManager.GetAll().Values)
        {
            unit.victims.EnsureCapacity(crowd);
            unit.targets.EnsureCapacity(crowd);
            unit.targetCandidates.EnsureCapacity(crowd);
            unit.effByMagicEff.EnsureCapacity(world.VisibleBuffs);
        }
    }

    void GrantBeginnersLuck()
    {
        _ = new UniversalBuff(MagicEffect.Type.NaturalHPRecover, Sheet.finalMaxHP, 0, Sheet);
        _ = new UniversalBuff(MagicEffect.Type.BonusSGRegen, DictStatic.MaxSG, 0, Sheet);
        _ = new UniversalBuff(MagicEffect.Type.Attack, DictEquip.TUTO_ATK_BUFF, 0, Sheet);
    }

    void TakeCamera()
    {
        var type = GamePlayInfo.worldType;
        if (type != WorldType.LeagueWar || !viewer.viewTarget)
        {
            viewer.viewTarget = Transform;
            TurnCameraWithRoad();
        }
        if (type is WorldType.PVP or WorldType.RurivUdere or WorldType.Survival)
            viewer.pitch = Yaw;
    }

    void OfferRevival()
    {
        // Once the room has decided the raid, its result is what a fallen hero waits for.
        if (InDungeon(EDunType.eRaid) && !world.roomResultHeard && !Page.Obj<PageReviveBox>())
            PageMgr.Add<PageReviveBox>();
        if (GamePlayInfo.worldType != WorldType.Survival)
            return;
        // Everybody enters the arena dead and picks where to land, which costs no life.
        if (world.ready)
        {
            PageSurvival.myLifeCount--;
            world.survival?.RefreshLifeCount();
        }
        // Once the bout is over for the player the room takes no revive, however many lives are left.
        if (PageSurvival.myLifeCount > 0 && !Page.Obj<PageSurvivalExit>())
            world.ShowRevivePos();
    }
}
