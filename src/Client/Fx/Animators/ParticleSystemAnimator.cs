/*
 * Gives a skinned-mesh emitter its owner's mesh at the start, plays it whenever the part is
 * enabled, and sets its speed to the product of the owner's and the effect's time scales.
 */
namespace Tarnvale.Client.Fx;

/// <summary>Plays the part's emitter, which slows and freezes with the owner and with hit-stop.</summary>
public sealed class ParticleSystemAnimator : EffectAnimator
{
    /// <summary>
    /// The pace last written, so that the emitter's speed is set only on a change.
    /// </summary>
    float lastTimeScale = 1;

    public override EffectAnimatorType _type => EffectAnimatorType.ParticleSystem;

    ParticleEmitter? ps => field ??= GetComponent<ParticleEmitter>();

    public override void Initialize()
    {
        if (ps is { Shape: EmitterShape.SkinnedMesh })
            ps.SkinnedSource = effect.owner ? effect.owner.smr : null;
    }

    public override void Simulation()
    {
        if (!ps || !effect.owner || effect.isRealTime)
            return;
        float pace = effect.owner.timeScale * effect.timeScale;
        if (pace != lastTimeScale)
            ps.SimulationSpeed = lastTimeScale = pace;
    }

    protected override void OnEnabled() => ps?.Play();

    protected override void OnReused()
    {
        base.OnReused();
        lastTimeScale = 1;
    }
}
