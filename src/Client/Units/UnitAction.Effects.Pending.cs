/*
 * Holds a unit's whereabouts, targets and death and fall flags as plain public state.
 */
namespace Tarnvale.Client.Units;

[Pending]
public partial class UnitAction
{
    public BaseField field;
    /// <summary>
    /// Starts at -1, which is no list index, so it must be set before GoNextPoint indexes
    /// road.zones with it.
    /// </summary>
    public int zone = -1;
    public EffectOwner? target;
    public List<EffectOwner> targets = [];
    public bool die;
    public bool isFalling;

    public void RefreshSimpleShadow() { }
}
