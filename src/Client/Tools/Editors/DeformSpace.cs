namespace Tarnvale.Client.Tools.Editors;

/// <summary>The axes of a bend: the one kept, the one the centre moves along, and the one wrapped onto the arc.</summary>
public enum DeformSpace
{
    AxisX_DeformY = 0,
    AxisX_DeformZ = 1,
    AxisY_DeformX = 2,
    AxisY_DeformZ = 3,
    AxisZ_DeformX = 4,
    AxisZ_DeformY = 5,
}
