namespace Tarnvale.Client.Units;

[Pending]
public partial class UnitAction : Component
{
    public UniversalClient? client;

    public void ReleaseAction() { }

    public UnitAnimator animator;

    public NickTape? nickTape;

    public bool hasRunTracer => false;

    public void ClearRunTracer() { }

    public void Die() { }

    public void Revive() { }

    public void DispatchNormal(byte version, VEventBuff buff, bool tcp) { }

    public void DispatchHit(byte version, VEventBuff buff) { }

    public void DispatchBuff(byte version, VEventBuff buff) { }

    public void DispatchPadState(byte version, VEventBuff buff) { }

    public void DispatchEndRepeat(byte version, VEventBuff buff) { }

    public void DispatchEndCharge(byte version, VEventBuff buff) { }

    public void DispatchMovingAtk(byte version, VEventBuff buff) { }

    public void DispatchTargetChanged(byte version, VEventBuff buff) { }

    public void DispatchGoPoint(byte version, VEventBuff buff) { }

    public void DispatchWeaponState(byte version, VEventBuff buff) { }

    public void DispatchPlayAniEx(byte version, VEventBuff buff) { }

    public void DispatchPull(byte version, VEventBuff buff) { }

    public void PreventHitTown() { }

    public void DispatchSyncFar(VEventBuff buff) { }

    public static bool DispatchNormal_DieCheck(byte version, VEventBuff buff) => false;

    public static List<int>? DispatchHit_DieCheck(byte version, VEventBuff buff) => null;
}
