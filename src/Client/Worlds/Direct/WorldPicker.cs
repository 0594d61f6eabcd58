/*
 * Turns a press into a walking order: the ray through the pressed point is cut with the plane of
 * my unit's road zone, and the hit is sent on as the target. It stays only in a run started in the
 * battle scene, hiding the joystick on creation and restoring it when disabled.
 */
namespace Tarnvale.Client.Worlds;

/// <summary>A developer's aid that takes the joystick's place: a press on the ground sends my unit walking there.</summary>
public sealed class WorldPicker : Component, IPressListener
{
    /// <summary>Shown at the picked point.</summary>
    [Authored]
    Template? effect;

    public void OnPointerDown(Pointer pointer)
    {
        if (
            !World.single
            || World.single.RequireRoad() is not { } road
            || UnitManager.myUnit is not { IsWaitRun: true } me
        )
            return;
        var zone = road.zones[me.zone];
        var ray = World.single.camera.ScreenToRay(pointer.Position);
        // The plane passes through eCen: normal (0, 1, 0) and centre height 2 give the offset -2.
        // It has no edges, so a hit may lie outside the zone.
        if (ray.Hits(new Plane(zone.eNor, -Vector3.Dot(zone.eNor, zone.eCen)), out float distance))
            Send(me, ray.PointAt(distance));
    }

    protected override void OnCreated()
    {
        if (ThisApp.runInBattleScene)
            ShowJoystick(false);
        else
            Destroy(this);
    }

    protected override void OnDisabled()
    {
        if (PageBattle.single)
            PageBattle.single.picker = null;
        ShowJoystick(true);
        Destroy(SceneObject);
    }

    static void ShowJoystick(bool shown)
    {
        if (World.single && World.single.pad)
            World.single.pad.SceneObject.SetActive(shown);
    }

    void Send(UnitAction me, Vector3 target)
    {
        if (effect)
            Effect.Create(effect, me.animator).SetCustomTransform(target, Quaternion.Identity);
        // With a room client the room gets only X and Z; otherwise the unit's own path takes the
        // whole point.
        if (me.client is { } room)
            room.AiMoving_NOT(GamePlayInfo.myUid, target.X, target.Z);
        else
            me.unitPath?.GoPoint(target);
    }
}
