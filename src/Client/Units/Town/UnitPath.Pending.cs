/*
 * Takes a path target and returns at once, moving and showing nothing.
 */
namespace Tarnvale.Client.Units;

[Pending]
public partial class UnitPath : Component
{
    public static void ShowGuidDirMyUnit(VPathTarget target) { }
}
