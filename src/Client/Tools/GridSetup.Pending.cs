/*
 * Holds two material arrays of seven slots each, all null at first.
 */
namespace Tarnvale.Client.Tools;

[Pending]
public partial class GridSetup : Component
{
    public Material?[] groundMaterials = new Material?[7];
    public Material?[] groundAlphaMaterials = new Material?[7];
}
