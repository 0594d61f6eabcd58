/*
 * Reports no running talk and starts none, so the finale's waits on activated pass at once.
 */
namespace Tarnvale.Client.Story;

[Pending]
public partial class RemoteTalk : Component
{
    public static bool activated => false;

    public static void CheckStart(DictRemoteTalk.EStartType eType, short dunid, byte startparam) { }

    public static void BossEncount() { }

    public static void BomberSupport() { }
}
