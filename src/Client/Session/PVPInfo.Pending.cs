/*
 * Keeps the current PvP type as static state that its callers share.
 */
namespace Tarnvale.Client.Session;

[Pending]
public static partial class PVPInfo
{
    public static EPVPType currentType;

    public static void SetPVPInfo(EPVPType eType) { }
}
