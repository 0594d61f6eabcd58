/*
 * Declares a battle-scene flag and a Restart with an empty body.
 */
namespace Tarnvale.Client.App;

[Pending]
public partial class ThisApp
{
    public static bool runInBattleScene;

    public static void Restart() { }
}
