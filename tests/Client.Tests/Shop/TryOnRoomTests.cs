namespace Tarnvale.Client.Tests;

/// <summary>The room that the shop's close-up leaves for the hero, beside the board and below the money.</summary>
public sealed class TryOnRoomTests : HudTest
{
    /// <summary>On a screen larger than the layout's, the canvas grows the money along the top, and the room with it.</summary>
    [Fact]
    public void TheRoomBesideTheShopGrowsWithTheScreen()
    {
        var (formerWidth, formerHeight) = (Screen.Width, Screen.Height);
        AssetStore.Mount(UISources.Shared);
        try
        {
            Enter();
            PageMgr.Add<PageShop>();
            Pass(1);
            var atLayoutSize = world.viewer.closeUpRoom!.Value;
            Screen.SetResolution(2 * Screen.DefaultWidth, 2 * Screen.DefaultHeight);
            Pass(0.1f);
            var room = world.viewer.closeUpRoom!.Value;
            Assert.Equal((atLayoutSize.Min * 2, atLayoutSize.Max * 2), (room.Min, room.Max));
        }
        finally
        {
            AssetStore.Unmount(UISources.Shared);
            Screen.SetResolution(formerWidth, formerHeight);
        }
    }
}
