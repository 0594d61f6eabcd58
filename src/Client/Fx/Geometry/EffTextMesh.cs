namespace Tarnvale.Client.Fx;

/// <summary>An effect's part that is a text. It keeps its authored material and colour.</summary>
public sealed class EffTextMesh : EffectGeometry
{
    public WorldText? textMesh => renderer as WorldText;

    protected override void OnEnabled() { }
}
