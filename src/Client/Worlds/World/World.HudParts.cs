namespace Tarnvale.Client.Worlds;

// The parts of the HUD that the world and the units drive.
partial class World
{
    // The scene's own. Each is found by its id.
    [Authored]
    public Meeting meeting;

    [Authored]
    public Transform parentNickTape;

    [Authored]
    public PortraitRounded mainPortrait;

    [Authored]
    public Pad pad;

    [Authored]
    public MainHP mainHp;

    [Authored]
    public MainMP mainMp;

    [Authored]
    public MagicEffectIconList mainBuff;

    [Authored]
    public Charge charge;

    [Authored]
    public BattleUI myInfo;

    [Authored]
    public BattleUI inventory;

    [Authored(Optional = true)]
    public Chat chat;

    [Authored]
    public SceneObject skillDeco;

    [Authored(Optional = true)]
    public UIRect rtSkillDeco;

    [Authored(Optional = true)]
    public SceneObject skillDecoAToggle;

    [Authored]
    public SceneObject skillDecoBToggle;

    /// <summary>Indexed by <see cref="ActionButtonType"/>.</summary>
    [Authored]
    public ActionButton[] actionBtns = [];

    // Added by the battle page for the contents that have them.
    public LvMeter? lvMeter;
    public TimeExpress? timeLimit;
    public KillCounter? killCounter;
    public GoldIncome? goldIncome;
    public SnatcherUI? snatcherUI;
    public WorldBossPlayInfo? worldbossInfo;
    public RaidBossPlayInfo? raidbossInfo;
    public TouchToSkip? touchToSkip;
    public SurvivalInfo? survival;
    public LeagueWarInfo? leagueWarInfo;
    public SimpleRemainTime? leagueWarRemainTime;
    public PortraitRounded? oppPortrait;
    public MainHP? oppHp;
    public MainMP? oppMp;
    public MagicEffectIconList? oppBuff;

    // One entry for each boss panel.
    public readonly List<PortraitRounded> bossPortrait = [];
    public readonly List<MainHP> bossHp = [];
    public readonly List<MagicEffectIconList> bossBuff = [];
}
