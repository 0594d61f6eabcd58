namespace Tarnvale.Client.Tests;

/// <summary>Adds an asset manager that serves the mounted templates.</summary>
public abstract class StoryTest : ItemTest
{
    protected StoryTest()
    {
        AssetMgr.useBundle = false;
        new SceneObject().AddComponent<AssetMgr>().StopAllRoutines();
    }
}
