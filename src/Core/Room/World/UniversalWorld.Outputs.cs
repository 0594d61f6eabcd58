using Tarnvale.Core.Room;

namespace Universal;

// What the host delivers. A buffer is reused once the call returns, so the host copies or reads it at once.
public abstract partial class UniversalWorld
{
    /// <summary>An action report about the unit <paramref name="promoter"/>, or about the whole room for -1.</summary>
    public abstract void OnActionChanged(int promoter, VEventBuff buff, SendHow sendHow);

    /// <summary>The positions of the units that are far from the unit <paramref name="targetUid"/>.</summary>
    public abstract void OnSyncFarUnit(int targetUid, VEventBuff buff);

    public abstract void OnPingRequested(int uid, float timeSend);

    /// <summary>Raised in the middle of a hit or a fall, so a host revives or removes the unit only after the tick.</summary>
    public abstract void OnUnitDied(UniversalUnit unit);

    public abstract void OnUnitRevived(UniversalUnit unit);

    public abstract void OnCubeChanged(VCubeChanged cubeChanged);

    public abstract void OnDroneFly(VDroneFly droneFly);

    public abstract void OnTakeDroneItem(VTakeDroneItem takeDroneItem);

    /// <summary>A unit picked up gold or cubics.</summary>
    public abstract void OnMaterialChanged(int uid, EItemType itemType, int amounts);

    public abstract void OnDamageLog(int uid, VEventBuff buff);

    public abstract void OnAllSkipped();
}
