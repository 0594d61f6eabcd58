/*
 * Each kind is stored as one byte equal to its position here, so a reordered or inserted member
 * changes what existing effect data means.
 */
namespace Tarnvale.Core.Room;

/// <summary>What an effect animator drives.</summary>
public enum EffectAnimatorType
{
    None,
    Alpha,
    Billboard,
    Color,
    Curved,
    Euler,
    Event,
    Homing,
    ParticleSystem,
    Pos,
    PosX,
    PosY,
    PosZ,
    Scale,
    ScaleX,
    ScaleY,
    ScaleZ,
    Slash,
    TexOffset,
    TexScale,
    Throw,
    Tile,
    Various,
    WholeScale,
    Contact,
    MagnetTarget,
    ElectriLine,
    HomingEx,
}
