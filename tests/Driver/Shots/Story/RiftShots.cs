using Tarnvale.Client.Hud;
using Tarnvale.Client.Story;
using Tarnvale.Client.UI;
using Tarnvale.Client.Units;
using Tarnvale.Client.Worlds;

namespace Tarnvale.Driver;

/// <summary>The offer of the rift mission to a veteran, over the elite stages.</summary>
public sealed class RiftShots : ShotGroup
{
    public override IEnumerable<Shot> Shots => [new("rift-mission", player => player.OpenRiftMission())];

    public override void Enter(Player player)
    {
        player.Sandbox.Prepare(PreparedAccount.Veteran);
        player.ReachGame();
        player.WaitFor(() => UnitManager.myUnit is not null && World.single.ready);
        player.Wait(2);
    }

    public override void Return(Player player)
    {
        Page.Obj<PagePad>()?.OnClose();
        PageMgr.CloseAllPage();
        player.WaitFor(() => PageMgr.GetPageCount() == 0);
        player.Wait(1);
    }
}
