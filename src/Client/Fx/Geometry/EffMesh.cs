namespace Tarnvale.Client.Fx;

/// <summary>An effect's part that is drawn as a mesh.</summary>
public class EffMesh : EffectGeometry;
