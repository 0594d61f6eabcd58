/*
 * Moves the player through a gate in two stages driven by _update_portal, which adds one unscaled
 * frame delta per call while crossing and so counts on running once a frame. BeginCrossing starts
 * the screen effect and sets movingGate and mustResetCameraUnit. The following call makes the jump
 * once, through ArriveInNextZone, and later calls only advance the effect until it ends.
 */
namespace Tarnvale.Client.Worlds;

// Walking into the open gate carries the player to the next zone of the path, behind a second of breaking screen.
partial class World
{
    const float CrossingDistance = 0.05f;
    const float CrossingUnitScale = 0.1f;
    const float CrossingSlowTime = 1.2f;
    const float ArrivalPastGate = 0.3f;
    const float LostWeaponPastGate = 4;
    const float ArrivalCameraTilt = 10;
    const float ArrivalLookBelowHead = 0.4f;
    const float LeftGateAngleStep = 15;

    public bool movingGate;

    bool mustResetCameraUnit;

    /// <summary>In real time.</summary>
    float elapsedMovingGate;

    void _update_portal()
    {
        // Runs before the test below, so a crossing begun in this call makes its jump in the next
        // one.
        if (movingGate)
            _moving_gate();
        // The dot product is the distance from the gate along gateDir: 2 in front does not cross,
        // 0.04 does, and so does any negative value beyond it. Sideways distance does not count.
        if (
            openedGate != -1
            && UnitManager.myUnit is { } me
            && Vector2.Dot(gateDir, me.GetPos - gatePos) <= CrossingDistance
        )
            BeginCrossing(me);
    }

    void BeginCrossing(UnitAction me)
    {
        // With -1 the test in _update_portal fails, so the crossing cannot begin again while the
        // unit still stands at the gate.
        openedGate = -1;
        movingGate = mustResetCameraUnit = true;
        elapsedMovingGate = 0;
        viewer.envBreaker.Breaking();
        me.AddTimer(CrossingUnitScale, CrossingSlowTime);
        Sound.PlayFX("magic3", 1);
        me.renderer.FireBright(WorldRes.Preset.Green, 2, 1);
    }

    void _moving_gate()
    {
        elapsedMovingGate += Clock.UnscaledDelta;
        if (mustResetCameraUnit)
        {
            // Cleared before the road is asked for, so a missing road skips the jump for good,
            // while later calls still run the effect to its end.
            mustResetCameraUnit = false;
            BounceItem.Clear();
            FlyMgr.single?.Clear();
            if (RequireRoad() is not { } road)
                return;
            ArriveInNextZone(road);
        }

        // The clamp yields exactly 1 once a second has passed, which the equality test needs: 0.4
        // s gives 0.4, 1.03 s gives 1.
        float rate = Math.Min(1, elapsedMovingGate);
        if (rate == 1)
        {
            viewer.envBreaker.Stop();
            movingGate = false;
        }
        viewer.envBreaker.SetRate(rate);
    }

    void ArriveInNextZone(Field road)
    {
        // Must be read before RemoveFirstPath takes this entry off the path.
        int zone = GamePlayInfo.Path.First;
        GamePlayInfo.RemoveFirstPath();
        lastBattleStart?.ClearEffect();

        var unit = viewer.viewTarget!.GetComponent<UnitAction>()!;
        unit.zone = zone;
        OnUpdateZone(zone, unit, 1);

        // The gate leading into a zone has the index one below it: zone 3 is entered through
        // partitions[2].
        var gate = road.partitions[zone - 1];
        float heading = MathV.DirDegree(gate.dirV);
        PlaceBehindGate(unit, gate, road.zones[zone], heading);
        MoveCameraWithGate(road.partitions[lastGate], unit, heading);
    }

    static void PlaceBehindGate(UnitAction unit, FieldPartition gate, FieldZone zone, float heading)
    {
        var point = gate.center + ArrivalPastGate * gate.dirV;
        float height = zone.GetHeight(point);
        // The push is kept in the unit's own axes across the turn, so a unit pushed forwards is
        // still pushed forwards under its new heading.
        var ownPush = unit.Transform.InverseTransformDirection(unit.forcePush.X0Z);
        unit.Transform.LocalPosition = MathV.AtHeight(point, height);
        SetHeading(unit, heading);
        unit.forcePush = unit.Transform.TransformDirection(ownPush).XZ;
        if (unit.lostWeapon)
            unit.lostWeapon.SetPos(MathV.AtHeight(gate.center + LostWeaponPastGate * gate.dirV, height));
    }

    /// <summary>The gate that was crossed keeps its place on the screen while the camera jumps.</summary>
    void MoveCameraWithGate(FieldPartition crossed, UnitAction unit, float heading)
    {
        // Must be taken before the camera moves; the same camera-relative point is turned back
        // into a world position at the end.
        var seenAt = trCamera.InverseTransformPoint(crossed.GetCenterPos(ZoneAt(lastGate), -GateEffectOffset));
        if (viewer.extraData is { } view)
        {
            view.rotation = Quaternion.Euler(ArrivalCameraTilt, heading, 0);
            view.lookat = unit.Transform.LocalPosition + Vector3.Up * (unit.animator.height - ArrivalLookBelowHead);
            view.Export(camera);
        }

        crossed.ClearEffect();
        if (Cinematic.single || AssetMgr.obj.GetEffect(GateEffect(crossed, "Opened_Hide")) is not { } template)
            return;
        // Snaps to the nearest 15 degrees: a heading of 52 becomes 45, and 53 becomes 60.
        var turn = Quaternion.Euler(0, MathF.Round(heading / LeftGateAngleStep) * LeftGateAngleStep, 0);
        Effect.Create(template, null).SetCustomTransform(trCamera.TransformPoint(seenAt), turn);
    }
}
