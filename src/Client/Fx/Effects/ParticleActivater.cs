namespace Tarnvale.Client.Fx;

/// <summary>Switches a reusable particle effect off when it has played out.</summary>
public sealed class ParticleActivater : ParticleWatcher
{
    protected override void OnSpent() => SceneObject.SetActive(false);
}
