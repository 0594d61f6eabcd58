using static Universal.UniversalUnit;

namespace Tarnvale.Client.Units;

/// <summary>The option bits of one attack's hits, as the room sends them.</summary>
public readonly record struct HitOptions(uint Bits)
{
    static readonly uint[] Reactions = [HIT_OPTION_PAIN, HIT_OPTION_AGONY, HIT_OPTION_DOWN, HIT_OPTION_ZIGZAG_PAIN];
    static readonly uint[] Pauses =
    [
        HIT_OPTION_1X_PAUSE,
        HIT_OPTION_2X_PAUSE,
        HIT_OPTION_3X_PAUSE,
        HIT_OPTION_4X_PAUSE,
    ];

    /// <summary>A light hit of a flurry, which a guard takes without its sound and its long stop.</summary>
    public bool IsZigzag => Has(HIT_OPTION_ZIGZAG);

    public WorldRes.Preset? Flash =>
        (Bits & 7) is var colour and >= HIT_OPTION_COLOR_Y and <= HIT_OPTION_COLOR_P
            ? (WorldRes.Preset)(colour - 1)
            : null;

    /// <summary>The index into <see cref="Sound.hitFX"/>, or -1. The one code without a sound of its own is fire.</summary>
    public int SoundIndex => (int)(Bits >> 3 & 7) is var code and < 7 ? code - 1 : 4;

    /// <summary>The length of the hit-stop, from 0 to 4.</summary>
    public int PauseLevel =>
        Has(HIT_OPTION_3X_PAUSE) ? (Has(HIT_OPTION_2X_PAUSE) ? 4 : 3)
        : Has(HIT_OPTION_2X_PAUSE) ? 2
        : Has(HIT_OPTION_1X_PAUSE) ? 1
        : 0;

    public bool Has(uint bit) => (Bits & bit) != 0;

    /// <summary>The options that the room would send for an attack event, apart from the sound.</summary>
    public static HitOptions Of(AttackParameters attack, bool pausesAttacker) =>
        new(
            Pick(Reactions, attack.Reaction)
                | Pick(Pauses, attack.HitStop)
                | (attack.Colour is >= 0 and <= 4 ? (uint)attack.Colour + 1 : HIT_OPTION_NO_COLOR)
                | (attack.Mode == HitMode.FirstVictim ? HIT_OPTION_REMOVE : 0)
                | (attack.HitEffect is not null ? HIT_OPTION_EFFECT : 0)
                | (attack.IsBright ? HIT_OPTION_BRIGHT : 0)
                | (pausesAttacker ? HIT_OPTION_ATKER_PAUSE : 0)
                | (attack.MotionRate == 0 ? HIT_OPTION_NO_DMG : 0)
        );

    static uint Pick(uint[] bits, int index) => (uint)index < bits.Length ? bits[index] : 0;
}
