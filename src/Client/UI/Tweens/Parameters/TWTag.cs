namespace Tarnvale.Client.UI;

/// <summary>Tells apart the animations of one panel. By custom A shows it and B hides it.</summary>
public enum TWTag
{
    TagA,
    TagB,
    TagC,
    TagD,
}
