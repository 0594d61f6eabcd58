using VirtualQorin;
using static Universal.UniversalUnit;

namespace Tarnvale.Core.Room;

/// <summary>The parameters of an Attack event, by name.</summary>
internal readonly struct AttackEvent(OneEvent evt)
{
    private static readonly uint[] Reactions =
    [
        HIT_OPTION_PAIN,
        HIT_OPTION_AGONY,
        HIT_OPTION_DOWN,
        HIT_OPTION_ZIGZAG_PAIN,
    ];
    private static readonly uint[] Colors =
    [
        HIT_OPTION_COLOR_Y,
        HIT_OPTION_COLOR_R,
        HIT_OPTION_COLOR_G,
        HIT_OPTION_COLOR_B,
        HIT_OPTION_COLOR_P,
    ];
    private static readonly uint[] Pauses =
    [
        HIT_OPTION_1X_PAUSE,
        HIT_OPTION_2X_PAUSE,
        HIT_OPTION_3X_PAUSE,
        HIT_OPTION_4X_PAUSE,
    ];
    private static readonly uint[] Sounds =
    [
        HIT_OPTION_AUDIO_SW,
        HIT_OPTION_AUDIO_ST,
        HIT_OPTION_AUDIO_BD,
        HIT_OPTION_AUDIO_MG,
        HIT_OPTION_AUDIO_FR,
        HIT_OPTION_AUDIO_IC,
    ];

    public byte Uid => evt.eventUid;

    /// <summary>The effect ends with the first firing that touches anybody.</summary>
    public bool IsSingle => Mode == 1;

    /// <summary>Each unit is hit at most once per window.</summary>
    public bool HasHitWindow => Mode == 2;

    public int PauseCount => evt.Int(3) + 1;

    /// <summary>Which of the skill's magic effects a hit applies; negative for none.</summary>
    public int MagicEffectChoice => evt.Int(5, absent: -1);

    /// <summary>The factor on damage and SG.</summary>
    public float MotionRate => evt.Float(0);

    public bool IsHarmless => MotionRate == 0;

    /// <summary>Negative towards the attack.</summary>
    public float PushDistance => evt.Float(3);

    /// <summary>How high a knocked-down unit is thrown.</summary>
    public float Bounce => evt.Float(4);

    /// <summary>Victims are pushed from the volume's centre, not along the attack's direction.</summary>
    public bool PushesFromCentre => evt.Bool(0);

    /// <summary>Also reaches protected units that lie or get up.</summary>
    public bool HitsGrounded => evt.Bool(4);

    public string HitEffect => evt.ResourceName();

    /// <summary>The hit options that follow from the event alone.</summary>
    public uint Options =>
        Pick(Reactions, evt.Int(0))
        | Pick(Colors, evt.Int(1))
        | Pick(Pauses, evt.Int(3))
        | Pick(Sounds, evt.Int(4))
        | (evt.Bool(1) ? HIT_OPTION_EFFECT : 0)
        | (evt.Bool(2) ? HIT_OPTION_BRIGHT : 0)
        | (IsSingle ? HIT_OPTION_REMOVE : 0)
        | (Bounce != 0 ? HIT_OPTION_BOUNCE : 0)
        | (IsHarmless ? HIT_OPTION_NO_DMG : 0);

    private int Mode => evt.Int(2);

    private float RepeatEnd => evt.time + evt.Float(1);

    public bool RepeatsAt(float elapsed) => Mode > 0 && evt.Float(1) != 0 && elapsed <= RepeatEnd;

    /// <summary>Until when a unit that is hit now is spared. Without a window of its own, for the rest of the repeat.</summary>
    public float HitWindowEnd(float elapsed) =>
        elapsed + (evt.Float(2) > 0 ? evt.Float(2) : RepeatEnd - elapsed + 0.1f);

    private static uint Pick(uint[] options, int index) => index >= 0 && index < options.Length ? options[index] : 0;
}
