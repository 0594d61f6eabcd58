/*
 * Extends UnitHP with an index and a text flag that starts true.
 */
namespace Tarnvale.Client.Hud;

[Pending]
public partial class MainHP : UnitHP
{
    public int index;

    public bool showText = true;
}
