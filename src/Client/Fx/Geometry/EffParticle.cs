namespace Tarnvale.Client.Fx;

/// <summary>An effect's part that is a particle emitter.</summary>
public sealed class EffParticle : EffectGeometry
{
    /// <summary>Freely turned particles start with the pitch and heading of the topmost object above them.</summary>
    [Authored]
    public bool useWorld3DrotationByRootTransform;

    protected override void OnStarted()
    {
        if (renderer is not ParticleEmitter emitter)
            return;
        if (useWorld3DrotationByRootTransform && emitter.Facing == ParticleFacing.Free)
        {
            var angles = Transform.Root.EulerAngles;
            (emitter.AngleX, emitter.AngleY) = (angles.X, angles.Y);
        }
        if (emitter.HasSheet)
            emitter.OwnMaterial.SetTextureTiling("_MainTex", Vector2.One);
    }
}
