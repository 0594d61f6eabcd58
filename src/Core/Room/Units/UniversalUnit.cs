using System.Globalization;
using Tarnvale.Core.Room;
using VirtualQorin;

namespace Universal;

/// <summary>
/// A hero or monster of a room. It is always in one animation category, whose chain of steps runs once per tick.
/// </summary>
/// <remarks>
/// Three times are in use and must not be mixed: <see cref="Now"/> for cool-downs and windows, <see cref="RealTime"/>
/// for button stamps and slow motion, and <see cref="ScaledDelta"/> for animation and motion.
/// </remarks>
public sealed partial class UniversalUnit : UniversalCore
{
    public int uid = -1;
    public readonly string strUid;
    public readonly string nickname;
    public readonly bool friendly;

    /// <summary>The unit is in the manager's living lists, and so is stepped.</summary>
    public bool actived;

    /// <summary>The unit's client is not ready yet, so nothing hits it.</summary>
    public bool isLoading = true;

    /// <summary>The unit has left the room.</summary>
    public bool expired;
    public bool preventHitTown;

    public readonly VUnitInfo? unitInfo;
    public readonly VMonsterInfo? mobInfo;
    public readonly DictUnit? dictUnit;
    public readonly DictMonster? dictMob;
    public readonly DictUnitLevel lvInfo;
    public readonly UnitData data;
    public readonly UniversalBuffStat buffStat;
    public readonly UniversalUnitPath unitPath;

    /// <summary>The unit's distance to each other unit, in a distance-managed room.</summary>
    public readonly List<UniversalDistance> distances = [];

    /// <summary>The skills of the unit's row, and those of them that its AI may use.</summary>
    private readonly DictSkill?[] rowSkills,
        skills;

    internal UniversalUnit(UniversalWorld room, VCreateUnit createUnit)
        : base(room)
    {
        nickname = createUnit.nickname;
        friendly = createUnit.friendly;
        preventHitTown = createUnit.preventHitTown;
        showWeapon = room.contents != UniversalContents.Town;
        unitInfo = createUnit.unitInfo;
        mobInfo = createUnit.monsterInfo;

        string resource;
        if (unitInfo is not null)
        {
            dictUnit = DictDirect.GetUnit(unitInfo.idUnit) ?? throw Unknown($"hero {unitInfo.idUnit}");
            lvInfo = DictUnitLevel.CalcExp2Lv(unitInfo.exp);
            (resource, rowSkills) = (dictUnit.resource, dictUnit.skills);
        }
        else
        {
            dictMob = DictDirect.GetMonster(mobInfo?.idMonster ?? -1) ?? throw Unknown($"monster {mobInfo?.idMonster}");
            lvInfo = DictUnitLevel.Get(mobInfo!.level) ?? throw Unknown($"level {mobInfo.level}");
            (resource, rowSkills) = (dictMob.resource, dictMob.skills);
        }
        data = UnitData.Get(resource) ?? throw Unknown($"unit data '{resource}'");
        skills = [.. rowSkills.Take(SkillCount).Select(skill => friendly || skill?.acquireLv <= lv ? skill : null)];
        buffStat = CreateStatSheet(resource);
        isYuvoProcessing = room.contents == UniversalContents.Survival && dictUnit?.id == HeroIds.Yuvo;
        hybridAuto = isHero && !room.IsPeaceful;

        hp = buffStat.finalMaxHP;
        mp = lastBroadcastSg = room.IsPeaceful ? DictStatic.MaxSG : DictStatic.DungeonStartSG;
        buffStat.onMaxHpChanged = _OnMaxHpChanged;
        _ResetDireSurge();
        _build_max_cool();
        _build_btn_cat_relationship();

        bound = new VirtualCapsule(data.bound, transform, time);
        radiusFromWall = data.bound.radius;
        zone = field is UniversalField ? Math.Max(0, createUnit.zone) : createUnit.zone;
        rotationAngle = createUnit.pitch;
        Position = new Vector3(createUnit.x, createUnit.y, createUnit.z);

        units.OnCreated(this);
        strUid = uid.ToString(CultureInfo.InvariantCulture);
        buffStat.uid = hitInfo.uidPainer = uid;

        steps = new Steps(this);
        unitPath = new UniversalUnitPath(this);
        eventData = new EventData(this);
        _CollectEventCallback();
        BuildDefaultChains();
        StartLife(createUnit.actived);
    }

    public bool isHero => dictUnit is not null;

    public int lv => lvInfo.lv;

    /// <summary>The room's time, sampled once per tick.</summary>
    private double Now => time.timeSinceLevelLoad;

    /// <summary>The room's time at this very moment.</summary>
    private double RealTime => time.realtimeSinceStartup;

    /// <summary>The length of this tick under the unit's own slow motion.</summary>
    private float ScaledDelta => time.deltaTime * timeScale;

    /// <summary>One tick of the unit.</summary>
    public void Update()
    {
        if (!animationPaused)
            elapsedAnimation += ScaledDelta;
        RunChainAndEvents();
        OnPush();
        ExpireTimer();
        if (targets is [{ die: true }])
            ClearTarget();
        if (field is UniversalFieldCube arena)
            UpdateOnArena(arena);
        OnHPChange();
        ApplyCheerUp();
        lostWeapon?.Update();
        RefreshCrowdFactor();
    }

    /// <summary>Fills in the unit's uid, place and facing.</summary>
    public T Locate<T>(T record)
        where T : VLocatedUnit
    {
        var position = Position;
        (record.x, record.y, record.z) = (position.x, position.y, position.z);
        (record.uid, record.zone, record.pitch) = (uid, zone, rotationAngle);
        return record;
    }

    /// <summary>Describes the unit to a player who joins the room.</summary>
    public VAlreadyFightingUnit BuildAlreadyFightingUnit()
    {
        var record = Locate(
            new VAlreadyFightingUnit
            {
                nickname = nickname,
                actived = !die,
                friendly = friendly,
                preventHitTown = preventHitTown,
                unitInfo = unitInfo,
                monsterInfo = mobInfo,
                hp = hp,
            }
        );
        if (showWeapon)
            record.AddFlag(VCreateUnit.FLAG_SHOW_WEPAON);

        if (cat == AniCat.Dance)
            record.AddFlag(VCreateUnit.FLAG_EMT_DANCE);
        else if (cat == AniCat.Cheer)
            record.AddFlag(VCreateUnit.FLAG_EMT_CHEER);
        else if (ai && !unitPath.arrived)
        {
            record.AddFlag(VCreateUnit.FLAG_MOVING_PATH);
            (record.movingPathTarX, record.movingPathTarY) = (unitPath.finalPoint.x, unitPath.finalPoint.y);
        }

        if (ShownEmotion is { isLoop: true } emotion)
        {
            record.AddFlag(VCreateUnit.FLAG_EMT_CUSTOM);
            record.emotionId = (byte)emotion.id;
        }
        return record;
    }

    private UniversalBuffStat CreateStatSheet(string name)
    {
        var sheet = new UniversalBuffStat(room.playView)
        {
            name = name,
            contents = room.contents,
            hpRate = room.allUnitMaxHpRate,
        };
        if (unitInfo is not null)
            sheet.SetUnitStatAbility(unitInfo, lvInfo);
        else if (room.contents != UniversalContents.Raid)
            sheet.SetMonsterStatAbility(mobInfo!, lvInfo);
        else if (DictBoss.GetRaidBoss(room.bossID) is { } boss)
            sheet.SetBossMonsterStatAbility(mobInfo!, boss);
        return sheet;
    }

    private static ArgumentException Unknown(string what) => new($"Cannot create a unit: there is no {what}.");
}
