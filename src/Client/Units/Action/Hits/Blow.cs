namespace Tarnvale.Client.Units;

/// <summary>What all the victims of one attack suffer alike. What differs is in each one's hit record.</summary>
public readonly record struct Blow(
    HitOptions Options,
    float Push = 0,
    float Bounce = 0,
    Template? HitEffect = null,
    DictMagicEffect? MagicEffect = null,
    int MagicEffectLevel = 1
);
