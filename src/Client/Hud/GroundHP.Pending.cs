/*
 * Extends UnitHP with an authored mesh renderer and a radius of 1 unless set.
 */
namespace Tarnvale.Client.Hud;

[Pending]
public partial class GroundHP : UnitHP
{
    [Authored]
    public MeshRenderer meshRenderer;

    public float radius = 1;
}
