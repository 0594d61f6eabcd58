namespace Tarnvale.Client.Units;

/// <summary>The parameters of an attack event, by name.</summary>
public readonly struct AttackParameters(OneEvent evt)
{
    /// <summary>0 pain, 1 agony, 2 down, 3 zigzag pain.</summary>
    public int Reaction => evt.Int(0);
    public int Colour => evt.Int(1);
    public HitMode Mode => (HitMode)evt.Int(2);
    public int HitStop => evt.Int(3, absent: -1);
    public int SoundIndex => evt.Int(4, absent: -1);

    /// <summary>0 for the skill's first magic effect, more for its second, less for none.</summary>
    public int MagicEffect => evt.Int(5, absent: -1);

    /// <summary>What the motion multiplies the damage by.</summary>
    public float MotionRate => evt.Float(0);

    /// <summary>A negative push draws the victims in.</summary>
    public float Push => evt.Float(3);
    public float Bounce => evt.Float(4);
    public bool PushesFromCentre => evt.Bool(0);
    public Template? HitEffect => evt.Bool(1) ? evt.Template(0) : null;
    public bool IsBright => evt.Bool(2);
    public bool HitsTheFallen => evt.Bool(4);

    float WindowEnd => evt.time + evt.Float(1);

    public bool IsWindowOpen(float clipTime) => evt.Float(1) != 0 && clipTime <= WindowEnd;

    /// <summary>The clip time up to which a victim hit now is spared by this event.</summary>
    public float SparedUntil(float clipTime) => evt.Float(2) > 0 ? clipTime + evt.Float(2) : WindowEnd + 0.1f;
}
