namespace Tarnvale.Client.Items;

/// <summary>The pictures and colours of items.</summary>
public static class ItemLook
{
    /// <summary>The picture of anything that has none of its own.</summary>
    public const string Placeholder = "working";

    /// <summary>Costumes have no grade of their own; all are shown as this one.</summary>
    public const byte CostumeGrade = (byte)EEquipGrade.eRare;

    /// <summary>Tables write an empty cell or "0" for no icon.</summary>
    public static bool NamesIcon(string name) => name is not ("" or "0");

    public static Texture? Icon(string name) =>
        (NamesIcon(name) ? UIAssets.GetTexture(name) : null) ?? UIAssets.GetTexture(Placeholder);

    public static Color GradeColor(byte grade) => CommonUI.HexToColor(CommonUI.GetGradeColorFormat(grade));
}
