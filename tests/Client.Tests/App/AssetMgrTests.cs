/*
 * Checks how AssetMgr registers assets from address tables, finds them whatever the case of their
 * name, and keeps to one instance. Tables are added before CreateReady, which reads them. The
 * bundles, useBundle and Robots.activated are static and outlive a test, so finally blocks reset
 * them.
 */
namespace Tarnvale.Client.Tests;

public sealed class AssetMgrTests : AppTest
{
    [Fact]
    public void AssetsComeFromThePackThatTheirAddressNames()
    {
        var folder = Directory.CreateTempSubdirectory("tarnvale-packs");
        File.WriteAllBytes(
            Path.Combine(folder.FullName, "a.pack"),
            PackWriter.Write([("Lamp.xml", "<Rect />"u8.ToArray()), ("Unlisted.xml", "<Rect />"u8.ToArray())])
        );
        // Only Lamp has both an address and an entry in a pack that is there. Unlisted is packed
        // without an address, Lost is addressed but not packed, and Elsewhere names a pack that
        // was not written; of these, only Lost logs an error.
        assets.Add("address_ui.txt", "Lamp:a.pack:ignored\nLost:a.pack\nElsewhere:b.pack\n");
        AssetMgr.AddBundlesOf(folder.FullName);
        var manager = AssetMgr.CreateReady();
        AssetMgr.useBundle = true;
        try
        {
            Assert.Equal("LAMP", manager.CreateUI("LAMP")?.Name);
            var later = manager.GetUIAsync("lamp")!;
            Pass();
            Assert.True(later.isDone && later.loadedAsset == manager.GetUI("Lamp"));

            Assert.All(["Unlisted", "Elsewhere", "Lost"], name => Assert.Null(manager.GetUI(name)));
            Assert.Equal(["Can not found Lost from a.pack"], errors);
            errors.Clear();
        }
        finally
        {
            AssetMgr.useBundle = false;
            AssetMgr.ClearBundle();
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void ASecondManagerLeavesTheFirstInPlace()
    {
        var first = AssetMgr.obj;
        var second = new SceneObject().AddComponent<AssetMgr>();
        Pass();
        Assert.True(!second && AssetMgr.obj == first && AssetMgr.ready);
    }

    [Fact]
    public void TheRobotsRegisterOnlyTheTextsAndStillReadTheTables()
    {
        assets.Add("address_sound.txt", "Bell:a.pack\n");
        Robots.activated = true;
        try
        {
            var manager = AssetMgr.CreateReady();
            Assert.True(AssetMgr.ready && Dict.Loaded);
            Assert.False(manager.ExistSound("bell"));
        }
        finally
        {
            Robots.activated = false;
        }
        // The same table now registers the bell, which shows that the flag alone kept it out.
        Assert.True(AssetMgr.CreateReady().ExistSound("BELL"));
    }
}
