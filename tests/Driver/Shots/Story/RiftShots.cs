namespace Tarnvale.Driver;

/// <summary>The offer of the rift mission to a veteran, over the elite stages.</summary>
public sealed class RiftShots() : TownShotGroup(PreparedAccount.Veteran)
{
    public override IEnumerable<Shot> Shots => [new("rift-mission", player => player.OpenRiftMission())];
}
