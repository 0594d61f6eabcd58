namespace Tarnvale.Client.Fx;

/// <summary>Acts once none of the emitters on and below its object plays any more.</summary>
public abstract class ParticleWatcher : Component
{
    ParticleEmitter[] particles = [];

    protected abstract void OnSpent();

    protected override void OnStarted() => particles = GetComponentsInChildren<ParticleEmitter>();

    protected override void OnFrame()
    {
        if (!Array.Exists(particles, static emitter => emitter && emitter.IsPlaying))
            OnSpent();
    }
}
