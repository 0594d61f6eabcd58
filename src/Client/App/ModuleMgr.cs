namespace Tarnvale.Client.App;

/// <summary>Keeps the components of outside services, which stand on its object, for the life of the process.</summary>
public sealed class ModuleMgr : Component
{
    public static ModuleMgr Instance = null!;

    public GoogleAdmobMgr admobMgr = null!;

    protected override void OnCreated()
    {
        if (Instance)
        {
            Destroy(SceneObject);
            return;
        }
        Instance = this;
        SceneObject.KeepAcrossScenes();
        admobMgr = SceneObject.GetOrAddComponent<GoogleAdmobMgr>();
    }
}
