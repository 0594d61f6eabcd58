/*
 * Looks up interface templates and textures by bare name in whatever AssetStore has mounted, and
 * answers null for asynchronous and music requests.
 */
namespace Tarnvale.Client.App;

[Pending]
public partial class AssetMgr : Component
{
    public static AssetMgr obj = null!;

    public bool ready;

    public bool useBundle;

    public Template? GetUI(string asset) => AssetStore.Find<Template>(asset);

    public AsyncResult? GetUIAsync(string asset) => null;

    public Texture? GetTexture(string asset) => AssetStore.Find<Texture>(asset);

    public AudioClip? GetMusic(string asset) => null;
}
