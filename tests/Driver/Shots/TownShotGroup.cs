using Tarnvale.Client.Hud;
using Tarnvale.Client.UI;
using Tarnvale.Client.Units;
using Tarnvale.Client.Worlds;

namespace Tarnvale.Driver;

/// <summary>Screens over the town of a prepared account. Between them the episode map and every page are closed.</summary>
public abstract class TownShotGroup(PreparedAccount accounts) : ShotGroup
{
    public override void Enter(Player player)
    {
        player.Sandbox.Prepare(accounts);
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
