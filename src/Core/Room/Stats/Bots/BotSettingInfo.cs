/*
 * Holds four columns of equal length that the setting byte indexes, eNone to eHigh as 0 to 3, so a
 * new setting needs an entry in each.
 */
namespace Tarnvale.Core.Room;

/// <summary>The hero level, item grade and item levels of each <see cref="EBotSettingLevel"/>.</summary>
public static class BotSettingInfo
{
    static readonly short[] levels = [25, 30, 35, 40];
    static readonly byte[] grades = [2, 3, 4, 6];
    static readonly short[] equipLevels = [1, 10, 20, 30];
    static readonly short[] broachLevels = [1, 3, 6, 10];
    static readonly short[] soustoneLevels = [1, 3, 6, 10];

    /// <summary>
    /// A setting above 3 throws IndexOutOfRangeException, here and in the getters below.
    /// </summary>
    public static short GetLevel(byte setting) => levels[setting];

    public static byte GetGrade(byte setting) => grades[setting];

    public static short GetEquipLevel(byte setting) => equipLevels[setting];

    public static short GetBroachLevel(byte setting) => broachLevels[setting];

    public static short GetSoulStoneLevel(byte setting) => soustoneLevels[setting];
}
