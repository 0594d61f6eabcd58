namespace Tarnvale.Core.Rules;

/// <summary>How many sub-masters a guild may have besides its master: the page refuses another, and so does the server.</summary>
public static class GuildSubMasters
{
    public const int Most = 2;

    public static bool MayAppoint(int subMasters) => subMasters < Most;
}
