namespace Tarnvale.Client.Fx;

/// <summary>Destroys a one-off particle effect when it has played out.</summary>
public sealed class ParticleDestroyer : ParticleWatcher
{
    protected override void OnSpent() => Destroy(SceneObject);
}
