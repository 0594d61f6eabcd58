/*
 * Defines the numbers that the writers and readers of action reports must agree on: report heads
 * and versions, change masks, hit options, victim flags, button indices and the joystick scale. A
 * report starts with its head, the unit's uid and the version, as ActionReport.Begin writes them.
 * Some values are single bits to combine, others are numbers packed into a few bits, so each group
 * needs its own way of testing. Changing a value on one side alone makes the other misread the
 * report.
 */
namespace Universal;

// The wire vocabulary of the action reports, shared by the room and its clients.
public sealed partial class UniversalUnit
{
    public const byte HEAD_NOR = 0;
    public const byte HEAD_HIT = 1;
    public const byte HEAD_BUFF = 2;
    public const byte HEAD_PAD_STATE = 3;
    public const byte HEAD_END_REPEAT = 4;
    public const byte HEAD_END_CHARGE = 5;
    public const byte HEAD_MOVING_ATK = 6;
    public const byte HEAD_TARGET_CHANGED = 7;
    public const byte HEAD_GO_POINT = 8;
    public const byte HEAD_ALL_SKIP = 9;
    public const byte HEAD_CHAT = 10;

    /// <summary>Never sent as a report: it only labels the traffic of far-unit positions.</summary>
    public const byte HEAD_FAR_SYNC = 11;
    public const byte HEAD_WEAPON_STATE = 12;
    public const byte HEAD_PLAY_ANI_EX = 13;
    public const byte HEAD_PREVENT_HIT = 14;
    /// <summary>
    /// The heads run from 0 to 15 without a gap because HEAD_NAMES is indexed by them. A new head
    /// needs its name at the same position there.
    /// </summary>
    public const byte HEAD_PULL = 15;

    /// <summary>The heads' names by value, for traffic statistics.</summary>
    public static readonly string[] HEAD_NAMES =
    [
        nameof(HEAD_NOR),
        nameof(HEAD_HIT),
        nameof(HEAD_BUFF),
        nameof(HEAD_PAD_STATE),
        nameof(HEAD_END_REPEAT),
        nameof(HEAD_END_CHARGE),
        nameof(HEAD_MOVING_ATK),
        nameof(HEAD_TARGET_CHANGED),
        nameof(HEAD_GO_POINT),
        nameof(HEAD_ALL_SKIP),
        nameof(HEAD_CHAT),
        nameof(HEAD_FAR_SYNC),
        nameof(HEAD_WEAPON_STATE),
        nameof(HEAD_PLAY_ANI_EX),
        nameof(HEAD_PREVENT_HIT),
        nameof(HEAD_PULL),
    ];

    /// <summary>
    /// Each head has its own version, so the layout of one report can change without touching the
    /// others.
    /// </summary>
    public const byte VERSION_NOR = 1;
    public const byte VERSION_HIT = 1;
    public const byte VERSION_BUFF = 1;
    public const byte VERSION_PAD_STATE = 1;
    public const byte VERSION_END_REPEAT = 1;
    public const byte VERSION_END_CHARGE = 1;
    public const byte VERSION_MOVING_ATK = 1;
    public const byte VERSION_TARGET_CHANGED = 1;
    public const byte VERSION_GO_POINT = 1;
    public const byte VERSION_ALL_SKIP = 1;
    public const byte VERSION_CHAT = 1;
    public const byte VERSION_FAR_SYNC = 1;
    public const byte VERSION_WEAPON_STATE = 1;
    public const byte VERSION_PLAY_ANI_EX = 1;
    public const byte VERSION_PREVENT_HIT = 1;
    public const byte VERSION_PULL = 1;

    // The change mask of a normal report.
    public const ushort CHUNK_ANI_CHANGED = 0x0001;
    /// <summary>
    /// Each part has its own bit, so 0x0006 means angle and position together. The bits up to
    /// 0x0800 are taken, which leaves four in a ushort.
    /// </summary>
    public const ushort CHUNK_ANGLE_CHANGED = 0x0002;
    public const ushort CHUNK_POS_CHANGED = 0x0004;
    public const ushort CHUNK_SG_CHANGED = 0x0008;
    public const ushort CHUNK_AI_MOVING = 0x0010;
    public const ushort CHUNK_TARGET_UID = 0x0020;
    public const ushort CHUNK_LAST_EVT = 0x0040;
    public const ushort CHUNK_NOW_AI = 0x0080;
    public const ushort CHUNK_RUN_IN_ATK = 0x0100;
    public const ushort CHUNK_FALL = 0x0200;
    public const ushort CHUNK_LOST_WP = 0x0400;
    public const ushort CHUNK_HAS_EMT_ID = 0x0800;
    /// <summary>
    /// Equals 0x0003: an AND with a change mask is non-zero when either the animation or the angle
    /// bit is set.
    /// </summary>
    public const ushort CHECK_CHUNK_ANGLE = CHUNK_ANI_CHANGED | CHUNK_ANGLE_CHANGED;
    public const ushort CHECK_CHUNK_POSITION = CHUNK_ANI_CHANGED;
    /// <summary>
    /// Equals 0x0211. It contains CHUNK_FALL, as the next mask does, so a fall matches both and the
    /// narrower mask has to be tested first to tell them apart.
    /// </summary>
    public const ushort CHUNK_TCP = CHUNK_ANI_CHANGED | CHUNK_AI_MOVING | CHUNK_FALL;
    public const ushort CHUNK_TCP_IGNORE_DISTANCE = CHUNK_FALL;

    // Hit options, bits 0-2: the colour.
    public const uint HIT_OPTION_NO_COLOR = 0;
    /// <summary>
    /// The colours are numbers, not flags: G is 3, the bits of Y and R together. Take the whole
    /// field with &amp; 7 before comparing.
    /// </summary>
    public const uint HIT_OPTION_COLOR_Y = 1;
    public const uint HIT_OPTION_COLOR_R = 2;
    public const uint HIT_OPTION_COLOR_G = 3;
    public const uint HIT_OPTION_COLOR_B = 4;
    public const uint HIT_OPTION_COLOR_P = 5;

    // Bits 3-5: the sound (sword, stick, body, magic, fire, ice).
    public const uint HIT_OPTION_MUTE = 0;
    /// <summary>
    /// Multiples of 8 leave the colour bits free: 16 | 2 is the ST sound with colour R, and &amp;
    /// 0x38 gets the 16 back.
    /// </summary>
    public const uint HIT_OPTION_AUDIO_SW = 8;
    public const uint HIT_OPTION_AUDIO_ST = 16;
    public const uint HIT_OPTION_AUDIO_BD = 24;
    public const uint HIT_OPTION_AUDIO_MG = 32;
    public const uint HIT_OPTION_AUDIO_FR = 40;
    public const uint HIT_OPTION_AUDIO_IC = 48;

    // Bits 6-8: the reaction that the hit asks for.
    public const uint HIT_OPTION_PAIN = 0x40;
    public const uint HIT_OPTION_AGONY = 0x80;
    /// <summary>
    /// Both bits at once, 0xC0, so a test of the PAIN bit alone is also true for DOWN.
    /// </summary>
    public const uint HIT_OPTION_DOWN = HIT_OPTION_PAIN | HIT_OPTION_AGONY;
    public const uint HIT_OPTION_ZIGZAG = 0x100;
    public const uint HIT_OPTION_ZIGZAG_PAIN = HIT_OPTION_ZIGZAG | HIT_OPTION_PAIN;

    // Bits 13-15: the hit pause, in units of HIT_DELAY.
    public const uint HIT_OPTION_1X_PAUSE = 0x2000;
    public const uint HIT_OPTION_2X_PAUSE = 0x4000;
    /// <summary>
    /// The field's number is not the multiplier: 0x8000 &gt;&gt; 13 is 4, and 4X gives 6. Compare
    /// with these constants instead of calculating the pause from the bits.
    /// </summary>
    public const uint HIT_OPTION_3X_PAUSE = 0x8000;
    public const uint HIT_OPTION_4X_PAUSE = 0xC000;
    /// <summary>
    /// All three bits of the field, so an AND with it isolates the pause and is non-zero for each
    /// of the values above.
    /// </summary>
    public const uint HIT_OPTION_EXIST_PAUSE = 0xE000;

    // The other bits are single flags.
    public const uint HIT_OPTION_BRIGHT = 0x200;
    public const uint HIT_OPTION_EFFECT = 0x400;
    public const uint HIT_OPTION_REMOVE = 0x800;
    public const uint HIT_OPTION_ATKER_PAUSE = 0x1000;
    /// <summary>
    /// Continues at bit 16 because the pause takes bits 13 to 15. The last flag below is bit 20.
    /// </summary>
    public const uint HIT_OPTION_BOUNCE = 0x10000;
    public const uint HIT_OPTION_NO_DMG = 0x20000;
    public const uint HIT_OPTION_INHERIT = 0x40000;
    public const uint HIT_OPTION_MAGIC_EFFECT = 0x80000;
    public const uint HIT_OPTION_ATKER_HP = 0x100000;

    // The flags of one victim's hit record.
    public const ushort HIT_CHUNK_IN_DOWN = 0x0001;
    public const ushort HIT_CHUNK_IN_TUFF = 0x0002;
    public const ushort HIT_CHUNK_IN_AIR = 0x0004;
    public const ushort HIT_CHUNK_DIE = 0x0008;
    /// <summary>
    /// These bits are numbered apart from the normal report's: the last event is 0x0010 here but
    /// 0x0040 there, so the two masks cannot be exchanged.
    /// </summary>
    public const ushort HIT_CHUNK_LAST_EVT = 0x0010;
    public const ushort HIT_CHUNK_DEF = 0x0020;
    public const ushort HIT_CHUNK_P_GUARD = 0x0040;
    public const ushort HIT_CHUNK_AGONY = 0x0080;
    public const ushort HIT_CHUNK_CRITICAL = 0x0100;
    public const ushort HIT_CHUNK_MISS = 0x0200;
    public const ushort HIT_CHUNK_SURVIVAL_POINT = 0x0400;

    // Button indices beyond the action buttons. An emotion's index is CUSTOM_BTN_EMOTION plus its id.
    public const ushort CUSTOM_BTN = 100;
    public const ushort CUSTOM_BTN_YUVO_CRISIS = 100;
    public const ushort CUSTOM_BTN_MALEK_RELOAD = 101;
    public const ushort CUSTOM_BTN_PREVENT_HIT = 102;
    public const ushort CUSTOM_BTN_BRISA_BUFF = 103;
    /// <summary>
    /// Emotion id 7 becomes button 1007, and subtracting 1000 gives the id back. Fixed buttons must
    /// stay below 1000 to remain distinct from emotions.
    /// </summary>
    public const ushort CUSTOM_BTN_EMOTION = 1000;

    // A pad byte of 1 to 255 is the heading (pad - 1) * Pad2Deg; 0 is a released joystick.
    public const float Pad2Deg = 1.4173229f;
    /// <summary>
    /// The reverse scale, 254 / 360, to which 1 must be added so that heading 0 does not become the
    /// released 0. 180 degrees gives 127, hence pad 128, and (128 - 1) * Pad2Deg is about 180
    /// again. Pads 1 and 255 are 0 and 360 degrees, the same direction.
    /// </summary>
    public const float Deg2Pad = 0.70555556f;
}
