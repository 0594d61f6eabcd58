namespace Tarnvale.Core.Rules;

/// <summary>
/// Whether a hero may enter a gold vault: the lobby locks the card of a vault that it may not, and the server refuses
/// to start it.
/// </summary>
public static class GoldVault
{
    /// <summary>A vault of the hero's level or below, whose previous vault, if it names one, the hero has cleared.</summary>
    /// <param name="isCleared">Whether the hero has cleared the gold vault of that id.</param>
    public static bool IsOpen(DictDungeon vault, int level, Func<short, bool> isCleared) =>
        level >= vault.requireLevel && (vault.previd < 1 || isCleared(vault.previd));
}
