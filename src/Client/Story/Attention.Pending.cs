/*
 * Gives callers two static entry points with empty bodies, so calling either has no effect.
 */
namespace Tarnvale.Client.Story;

[Pending]
public partial class Attention : Component
{
    public static void StartHeroAwaken(string labelTop, string labelBottom, float delay) { }

    public static void StartBossAwaken(string[] bossNames, string bossLevel, float delay) { }
}
