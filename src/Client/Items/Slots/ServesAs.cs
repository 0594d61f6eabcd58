namespace Tarnvale.Client.Items;

/// <summary>What an item may be to the target of a workshop operation: the kinds of a comparison filter.</summary>
public static class ServesAs
{
    public const int LevelUpMaterial = 0;
    public const int ComposePartner = 1;
    public const int TranscendPartner = 2;
}
