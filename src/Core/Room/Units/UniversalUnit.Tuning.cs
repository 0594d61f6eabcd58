/*
 * Sets the numbers behind a unit's healing, falling, guarding, targeting and AI. The constants are
 * compiled into the assemblies that use them, so those need a rebuild after a change, whereas the
 * two distance arrays are read at run time.
 */
namespace Universal;

// The numbers that a room's units and the client's units must agree on. Times are seconds, angles degrees.
public sealed partial class UniversalUnit
{
    public const float DIRE_SURGE_HP_RATE = 0.15f;
    public const float REMEMBER_KEY = 0.15f;
    public const float GOD_SEC_AFTER_STAND = 0.1f;
    public const float HERO_REVIVE_GOD_TIME = 1.5f;
    /// <summary>
    /// Counted in RealTime, so slow motion does not stretch it. Being the same for each heal, it
    /// keeps cheerUps in order of due time, which ApplyCheerUp needs because it looks only at the
    /// first entry.
    /// </summary>
    public const float CHEER_UP_DELAY = 1.8672414f;
    public const float IDLE_MIN_TIME = 25;
    public const float IDLE_MAX_TIME = 50;

    /// <summary>
    /// OnFalling adds this up to a depth: from rest and at normal speed, a unit passes
    /// FallDeathHeight, 12 down, after about 0.7 seconds.
    /// </summary>
    public const float GRAVITY = 48;
    public const float AIM_SPD = 60;
    public const float DURATION_BY_DISTANCE_RUSH = 0.05f;

    public const float YUVO_CRISIS_SG = 30;
    /// <summary>
    /// A squared distance, 2.5 * 2.5, which RefreshCrowdFactor compares with SqrDistanceTo to spare
    /// the root.
    /// </summary>
    public const float YUVO_CRISIS_SQR = 6.25f;
    public const float BRISA_BUFF_SG = 30;
    public const int MAGIC_EFFECT_OVER_CRISIS = 73;
    public const float MALEK_MOVING_ATK_SPD = 0.85f;
    public const float MOVING_ATK_FADE = 8;

    public const float HIT_DELAY = 0.05f;
    public const int DEF_X_DELAY = 4;
    public const int POWER_JUMP_HIT = 3;
    public const float DURATION_JUMP_HIT = 0.3f;
    public const float MINIMUM_JUMP_HIT = 0.1f;

    public const float DEFENCE_DMG = 0.1f;
    public const float PERFECT_GUARD_PENALTY = 3;
    public const float PERFECT_GUARD_PUSH = -3;
    public const float PERFECT_GUARD_KEY_RELEASE = 0.3f;
    public const float PERFECT_GUARD_KEY_PUSH = 0.25f;
    public const float PERFECT_GUARD_TIME_SCALE = 0.1f;
    public const float PERFECT_GUARD_ATK_DURATION = 2.2f;
    public const float PERFECT_GUARD_DEF_DURATION = 2.1f;

    /// <summary>The search radius of each limited target distance, from Short to Longest.</summary>
    public static readonly float[] TARGETING_DISTANCES = [2, 4.5f, 7, 12];

    /// <summary>The distance at which an approach run fires, from Short to Longest.</summary>
    public static readonly float[] AI_MOVING_DISTANCES = [1.2f, 2.7f, 4.2f, 7.2f];

    public const float TARGETING_LIMIT_ANGLE = 90;
    /// <summary>
    /// This is 1 / 90, the inverse of TARGETING_LIMIT_ANGLE, so 45 degrees gives 0.5; the two match
    /// only if they change together.
    /// </summary>
    public const float INC_RATE_BY_ANGLE = 0.011111111f;
    public const float MOB_MIN_IDLE_TIME = 0.5f;
    public const float MOB_MAX_IDLE_TIME = 1.5f;
    public const float AI_MOVE_MIN_TIME = 1.5f;
    public const float AI_MOVE_MAX_TIME = 5;
    public const float AI_MOVE_BUFF_TIME = 2;
    public const float AI_STRUCT_MOVE = 2.5f;
    public const float ENABLE_DISTANCE_FAR_GAP = 0.1f;
    public const float ENABLE_DISTANCE_NEAR_GAP = 1.5f;
    public const float VERTICAL_MOVE_RATE_HERO = 1;
    public const float VERTICAL_MOVE_RATE_MOB = 0.5f;
    public const float DEFENCE_SG_RATE = 0.35f;
    public const float MOVING_ATK_AI_MIN = 1.5f;
    public const float MOVING_ATK_AI_MAX = 6;
    public const float MOVING_ATK_AI_DISTANCE = 3.5f;
}
