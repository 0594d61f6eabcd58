/*
 * Runs a creation record through a fixed chain of steps that share their results in fields: body,
 * animator and costumes come from AddBody, stat from AddStat, unit from AddAction. Build is a
 * routine that waits for models, hero parts and blur before Enter starts the unit. An early exit
 * leaves Succeeded false, and Discard takes a half-built body away. The fields start as null, so a
 * step must not move ahead of the one that sets what it reads.
 */
namespace Tarnvale.Client.Worlds;

/// <summary>Turns one creation record into a unit in the scene, over as many frames as its assets take.</summary>
sealed partial class UnitBuilder(World world, VCreateUnit created)
{
    /// <summary>Units are put together out of sight, this far under the field.</summary>
    const float HidingDepth = 64;
    const float RushSnatcherStay = 16;
    const byte PracticeBotSetting = 1;

    SceneObject body = null!;
    UnitAnimator animator = null!;
    CostumeChanger costumes = null!;
    UnitStat stat = null!;
    UnitAction unit = null!;

    public bool Succeeded { get; private set; }

    /// <summary>In these worlds the dormant stay under the field until they have been switched off.</summary>
    static bool HidesArrivals => GamePlayInfo.worldType is WorldType.Survival or WorldType.LeagueWar;

    bool IsMine => created.uid == GamePlayInfo.myUid;

    public IEnumerator Build()
    {
        if (FindResource() is not { } resource)
            yield break;
        var request = new ModelRequest(resource);
        if (LoadBudget.IsSpent)
            yield return request;
        if (request.Result() is not { } model)
            yield break;

        AddBody(model);
        AddStat();
        if (created.unitInfo is null)
        {
            MakeMonster(created.monsterInfo!);
        }
        else
        {
            yield return MakeHero();
            if (!isDressed)
                yield break;
        }

        AddAction(model.Name);
        AssignControl();
        Place();
        if (unit.mBlur)
            yield return unit.mBlur.BuildAll(animator);
        Enter();
        Succeeded = true;
    }

    /// <summary>Takes whatever has been built out of the scene.</summary>
    public void Discard()
    {
        // Once AddAction has set unit, removal goes through UnitManager; before that there is only
        // a body to destroy.
        if (unit)
            UnitManager.Remove(unit);
        else
            EngineObject.Destroy(body);
    }

    string? FindResource()
    {
        // A record with neither hero nor monster gives -1, which is looked up as a monster. If no
        // row is found, the null ends Build before a body exists.
        short id = created.unitInfo?.idUnit ?? created.monsterInfo?.idMonster ?? -1;
        bool isHero = created.unitInfo is not null;
        string? resource = isHero ? DictDirect.GetUnit(id)?.resource : DictDirect.GetMonster(id)?.resource;
        if (resource is null)
            Log.Error(isHero ? $"Can not read dict unit({id})" : $"Can not read dict monster({id})");
        return resource;
    }

    void AddBody(Template model)
    {
        body = model.Instantiate();
        // Loading may take several frames, so the body waits 64 below its place until Place or
        // LayDormant lifts it.
        body.Transform.LocalPosition = created.xyz + Vector3.Down * HidingDepth;
        costumes = body.AddComponent<CostumeChanger>();
        animator = body.GetComponent<UnitAnimator>()!;
        animator.uid = created.uid;
        animator.strUid = $"{created.uid}";
        animator.nickname = created.nickname;
        // Must come before MakeHero, whose PartNames asks costumes for the parts to load.
        if (created.unitInfo is { } character)
            costumes.SetCurrentCostumeInfo(character);
    }

    /// <summary>
    /// Picks the hero data behind the stats, which may differ from the record: my own hero takes
    /// the account's copy if there is one, and a practice opponent takes bot data made from the
    /// record and my experience. MakeHero reads its row and weapon from stat.unitInfo, not from the
    /// record.
    /// </summary>
    void AddStat()
    {
        stat = body.AddComponent<UnitStat>();
        stat.unitInfo = created.unitInfo;
        stat.mobInfo = created.monsterInfo;
        if (IsMine)
        {
            body.Layer = Layers.IndexOf("MyUnit");
            // The room's copy of my hero leaves out what others need not know.
            if (created.unitInfo is not null)
                stat.unitInfo = AccountData.CurrentUnit ?? created.unitInfo;
        }
        else if (GamePlayInfo.isPVPPractice && !created.friendly && created.unitInfo is { } opponent)
        {
            stat.unitInfo = UniversalBot.GetBotInfo(opponent, AccountData.currentUnitExp, PracticeBotSetting);
        }
    }

    void MakeMonster(VMonsterInfo monster)
    {
        stat.dictMob = DictDirect.GetMonster(monster.idMonster);
        stat.isBoss = created.nickname == MonsterRoll.BossMark;
        if (DictDirect.GetDungeon(GamePlayInfo.selectedDunID) is { } dungeon)
        {
            // These go into the record's own monster info, so the record itself is changed. Only
            // the HP ratio depends on being a boss.
            monster.dunAtkRatio = dungeon.monAtkRatio;
            monster.dunHpRatio = stat.isBoss ? dungeon.bossHpRatio : dungeon.monHpRatio;
        }
        if (stat.isBoss && GamePlayInfo.curDunType is EDunType.eWorldBoss or EDunType.eRaid)
            stat.dictBossMob = GamePlayInfo.bossInfo;
        animator.showWeapon = true;
        body.AddComponent<UnitRendering>();
    }

    void AddAction(string resource)
    {
        body.AddComponent<UnitPath>();
        unit = body.AddComponent<UnitAction>();
        body.Name = IsMine ? $"{resource}({animator.strUid},Control)" : $"{resource}({animator.strUid})";
        unit.res = resource;
        unit.friendly = created.friendly;
        unit.zone = created.zone;
        unit.preventHitTown = created.preventHitTown;
        // A unit that was already fighting gets no start animation, since CarryOn may resume what
        // it was doing.
        if (created is not VAlreadyFightingUnit)
            unit.startAnimation = !unit.isHero && animator.hasRevive ? AniCat.Revive : AniCat.Normal;
    }

    void AssignControl()
    {
        if (created.monsterInfo is { } monster)
        {
            if (monster.idMonster is World.RushSnatcherId or World.GoldSnatcherId)
                unit.ConvertToSnatcherAi();
            unit.Automatic(!IsMine);
        }
        else if (!created.friendly && GamePlayInfo.worldType == WorldType.PVP)
        {
            AssignOpponentControl();
        }
    }

    /// <summary>
    /// Decides who drives an enemy hero in PVP. Only the battle scene and practice reach the level
    /// check, where 0 makes a puppet and any other level an automatic unit. In other matches
    /// neither call is made.
    /// </summary>
    void AssignOpponentControl()
    {
        if (ThisApp.runInBattleScene)
            PVPInfo.aiLevel = (int)AILevel.eHard;
        else if (!GamePlayInfo.isPVPPractice)
            return;

        if (PVPInfo.aiLevel != 0)
            unit.Automatic(true);
        else
            unit.AIPuppet();
    }

    void Place()
    {
        unit.baseStartPos = created.xyz;
        body.Transform.LocalEulerAngles = unit.baseStartRot = new(0, created.pitch, 0);
        // A dormant unit in a world that hides arrivals stays down, because building the blur may
        // take more frames before Enter switches it off.
        if (created.actived || !HidesArrivals)
            body.Transform.LocalPosition = created.xyz;
    }

    void Enter()
    {
        animator.animation.Enabled = true;
        if (created is VAlreadyFightingUnit { actived: true } present)
            CarryOn(present);
        if (IsMine)
            world.OnUpdateZone(created.zone, unit, 0);
        if (created.monsterInfo is { } monster)
            FillPurse(monster.idMonster);
        if (stat.isBoss && GamePlayInfo.curDunType == EDunType.eWorldBoss && world.worldbossInfo)
        {
            unit.recordDamageAsPainer = true;
            unit.onAccDamageAsPainer = world.worldbossInfo.SetDmg;
        }
        if (!created.actived)
            LayDormant();
    }

    /// <summary>Goes on with what the unit was doing before the player came, with the HP that the room gives it.</summary>
    void CarryOn(VAlreadyFightingUnit present)
    {
        unit.hpToldByRoom = present.hp;
        // One activity at most is resumed, and walking goes before any emote. A custom emote
        // counts only if its row says that it loops.
        if (present.IsMovingPath)
            body.GetComponent<UnitPath>()!.GoPoint(new Vector2(present.movingPathTarX, present.movingPathTarY));
        else if (present.IsFlag(VCreateUnit.FLAG_EMT_CHEER))
            animator.PlayRewind(AniCat.Cheer);
        else if (present.IsFlag(VCreateUnit.FLAG_EMT_DANCE))
            animator.PlayRewind(AniCat.Dance);
        else if (
            present.IsFlag(VCreateUnit.FLAG_EMT_CUSTOM)
            && DictCostumeEmotion.Get(present.emotionId) is { isLoop: true } emotion
        )
            animator.PlayEmotionRewind(emotion, false);
    }

    /// <summary>Sets the coins that fly when the monster dies.</summary>
    void FillPurse(short monsterId)
    {
        if (monsterId == World.RushSnatcherId)
        {
            // At least one coin flies: 0 tickets give 1, 5 tickets give 5.
            unit.cntFlySnatcherCoin = Math.Max(1, GamePlayInfo.rouletteTicketCnt);
            BecomeSnatcher(RushSnatcherStay);
            return;
        }
        // The upper bound is left out, so a boss or gold snatcher holds 10 to 15 and the rest 2 to
        // 5.
        unit.cntFlyGold = stat.isBoss || monsterId == World.GoldSnatcherId ? Rng.Range(10, 16) : Rng.Range(2, 6);
        if (monsterId == World.GoldSnatcherId)
            BecomeSnatcher(DictStatic.goldDungeonTimeOut / 2);
    }

    /// <summary>
    /// Makes this unit the world's snatcher in place of any earlier one. The deadline is in
    /// unscaled time, so slow motion does not stretch the stay.
    /// </summary>
    void BecomeSnatcher(float stay)
    {
        world.snatcher = unit;
        world.snatcherTimeOut = Clock.UnscaledTime + stay;
    }

    void LayDormant()
    {
        unit.die = true;
        unit.PrepareForReady();
        body.SetActive(false);
        // Lifted only after the body is switched off, so that it does not show on the field while
        // it is set up.
        if (HidesArrivals)
            body.Transform.LocalPosition = created.xyz;
    }
}
