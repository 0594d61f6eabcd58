namespace Tarnvale.Client.Worlds;

/// <summary>A developer's start straight into one content, with no update, no account and no server.</summary>
public sealed record DirectStart(EditorContents Content)
{
    const short Heroes = 6;
    const int MyExperience = 2_000_000;
    const int EnemyExperience = 600_000;
    const int EnemyMonsterLevel = 10;

    public const string LoadTestScene = "LoadTest";
    public const string LevelSimulatorScene = "LevelSimulator";
    public const string EditorsScene = "Editors";

    /// <summary>The start that this process was given, if any.</summary>
    public static DirectStart? Requested { get; private set; }

    /// <summary>The dungeon, tower floor or world boss to play, in place of the content's usual one.</summary>
    public short? Id { get; init; }

    /// <summary>Hosts the room logic in the client. Survival and league war always do.</summary>
    public bool Simulated { get; init; }

    /// <summary>Mine first. 1 to 6 are heroes; a higher number is a monster's id plus 6.</summary>
    public IReadOnlyList<short> Units
    {
        get =>
            field is [_, ..] ? field
            : Content == EditorContents.DirectPVP ? [1, 2]
            : [1];
        init;
    } = [];

    /// <summary>The scene of a developer's tool, which loads the tables itself; null for a play.</summary>
    string? ToolScene =>
        Content switch
        {
            EditorContents.LoadTest => LoadTestScene,
            EditorContents.LevelSimulator => LevelSimulatorScene,
            EditorContents.Editors => EditorsScene,
            _ => null,
        };

    WorldConnect Mode =>
        Simulated || Content is EditorContents.Survival or EditorContents.LeagueWar
            ? WorldConnect.Simulated
            : WorldConnect.Self;

    /// <summary>Loads the tables and describes the world, which must both precede the play scene.</summary>
    public void Begin()
    {
        Requested = this;
        ThisApp.Start();
        if (ToolScene is { } tool)
        {
            SceneLoader.Load(tool);
            return;
        }
        ThisApp.runInBattleScene = true;
        new SceneObject(nameof(DirectStart)).Transform.StartRoutine(Run());
    }

    /// <summary>Gives the records that the world has made the units that were asked for.</summary>
    public static void Cast(IReadOnlyList<short> units, VCreateUnit hero, VCreateUnit[] enemies)
    {
        Cast(hero, units[0], MyExperience, 1);
        hero.nickname = "It's My Unit";
        if (hero.unitInfo is { } character)
            AccountData.CurrentUnit = character;
        foreach (var (enemy, unit) in enemies.Zip(units.Skip(1)))
        {
            Cast(enemy, unit, EnemyExperience, EnemyMonsterLevel);
            enemy.friendly = unit <= Heroes && GamePlayInfo.worldType != WorldType.PVP && !GamePlayInfo.rurivUderePVP;
        }
    }

    static void Cast(VCreateUnit record, short unit, int experience, int monsterLevel)
    {
        bool isHero = unit <= Heroes;
        record.unitInfo = isHero ? NewHero(unit, experience) : null;
        record.monsterInfo = isHero
            ? null
            : new VMonsterInfo { idMonster = (short)(unit - Heroes), level = monsterLevel };
    }

    static VUnitInfo NewHero(short unit, int experience) =>
        new()
        {
            idUnit = unit,
            exp = experience,
            m_dictSkillInfo = UniversalBot.GetSettingSkill(unit, DictUnitLevel.CalcExp2Lv(experience).lv),
        };

    IEnumerator Run()
    {
        yield return LoadAssetMgr();
        _InitRunInBattleScene();
        SceneLoader.Load(World.SceneName);
    }

    static IEnumerator LoadAssetMgr()
    {
        if (!AssetMgr.obj)
        {
            Log.Info("<color='#ffff00'>Load Asset Mgr</color>");
            SceneLoader.Load("PackAssetMgr", additive: true);
            yield return Wait.Until(() => AssetMgr.ready);
        }
        yield return null;
    }

    void _InitRunInBattleScene()
    {
        GamePlayInfo.SetupForEditorPlay(Content);
        var town = Content switch
        {
            EditorContents.TownHollenCity => ETownType.eHollenCity,
            EditorContents.TownMarrowickCity => ETownType.eMarrowickCity,
            _ => ETownType.eFerrowTown,
        };
        AccountData.currentTownType = (short)town;
        Describe(town);
        GamePlayInfo.PlayInfo.connect = Mode;
    }

    void Describe(ETownType town)
    {
        switch (Content)
        {
            case EditorContents.Dungeon:
                GamePlayInfo.SetupForDungeon(Id ?? 4);
                break;
            case EditorContents.WeeklyDungeon:
                GamePlayInfo.SetupForDungeon(Id ?? 2014);
                break;
            case EditorContents.DirectPVP:
                GamePlayInfo.SetupForPVP(-1, EPVPType.ePractice);
                break;
            case EditorContents.Prologue:
                GamePlayInfo.SetupForPrologue();
                break;
            case EditorContents.Tutorial:
                GamePlayInfo.SetupForTutorialGrave();
                break;
            case EditorContents.RurivUdere:
                GamePlayInfo.SetupForRurivUdere(Id ?? 1);
                break;
            case EditorContents.WorldBoss:
                GamePlayInfo.SetupForBoss(DictBoss.GetWorldBoss((byte)(Id ?? 1))!);
                break;
            case EditorContents.Survival:
                GamePlayInfo.SetupForSurvival(Mode);
                PageSurvival.myLifeCount = SurvivalLives.ForBout(0);
                break;
            case EditorContents.LeagueWar:
                GamePlayInfo.SetupForLeagueWar(Mode, -1);
                break;
            default:
                GamePlayInfo.SetupForTown(town);
                break;
        }
    }
}
