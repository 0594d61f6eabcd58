/*
 * Declares the scene-loading calls with empty bodies, so calling them changes nothing.
 */
namespace Tarnvale.Client.App;

[Pending]
public partial class SceneChanger : Component
{
    public static void LoadScene(string sceneName, bool waitPacket = false, Action? onFailed = null) { }

    public static void LoadBattleScene() { }

    public static SceneChanger single = null!;
}
