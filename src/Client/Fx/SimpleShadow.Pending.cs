/*
 * Holds a shadow's renderer, radius and unit as plain fields.
 */
namespace Tarnvale.Client.Fx;

[Pending]
public partial class SimpleShadow : Component
{
    public MeshRenderer meshRenderer;

    public float radius;

    public UnitAction action;
}
