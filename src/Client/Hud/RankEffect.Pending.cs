/*
 * Carries one rank effect's settings, with the delay starting at -1.
 */
namespace Tarnvale.Client.Hud;

[Pending]
public partial class RankEffect : Component
{
    public int idxWord;
    public float autoDestroyDelay = -1;
    public bool doNotPlayCungSound;
    public bool showReady;
}
