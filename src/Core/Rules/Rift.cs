namespace Tarnvale.Core.Rules;

/// <summary>
/// The rift mission: the elite stage that leads into the rift, and who may enter it. The client lists its conditions
/// and the server holds to them; a hero who is lost in it is brought back by another of the account's, as often as
/// the returns allow.
/// </summary>
public static class Rift
{
    public const short Stage = 1073;

    /// <summary>The level from which a hero may enter the rift, and from which another may bring it back.</summary>
    public const int Level = 40;

    public const int MostReturns = 3;

    public static bool IsHighEnough(int level) => level >= Level;

    public static bool MayReturn(int returns) => returns < MostReturns;
}
