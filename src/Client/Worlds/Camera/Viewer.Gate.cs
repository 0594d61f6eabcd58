/*
 * Blends in an extra camera view as the player nears an open gate, and fades it out once none is
 * open. _UpdateExtraGate picks the phase: ApproachGate aims and weighs the view, LeaveGate fades
 * and then drops it. Refresh blends the resulting extraData over the follow pose, whose heading,
 * pitch, is turned here too.
 */
namespace Tarnvale.Client.Worlds;

// The extra view that draws the player toward an open gate.
partial class Viewer
{
    const float GATE_DISTANCE = 2.5f;
    const float MAX_BLEND_GATE_DISTANCE = 12;
    const float GateTilt = 10;
    const float GateSideAngle = 45;
    const float GateLookBelowTop = 0.4f;
    const float GateBlendSpeed = 2;
    const float GateTurnTime = 1;
    const float GateFadeTime = 2;

    float blendGate;

    /// <summary>The side of the way to the gate that the camera keeps to; 0 until it is chosen.</summary>
    float gateAdditionalAngle;

    void _UpdateExtraGate()
    {
        if (!world)
            return;
        if (world.movingGate)
            extraBlendVelocity = 0;
        else if (world.openedGate >= 0)
            ApproachGate(world, extraData ??= NewGateView(world), viewTarget!.LocalPosition);
        else if (extraData is not null)
            LeaveGate(extraData);
    }

    CamData NewGateView(World world)
    {
        (gateAdditionalAngle, extraBlendVelocity, camera.Far) = (0, 0, ZOOM_FAR);
        var rotation = Quaternion.Euler(GateTilt, MathV.DirDegree(-world.gateDir), 0);
        return new CamData
        {
            fieldOfView = WideFov,
            distance = GATE_DISTANCE,
            rotation = rotation,
        };
    }

    void ApproachGate(World world, CamData view, Vector3 target)
    {
        view.lookat = target + Vector3.Up * (TargetHeight - GateLookBelowTop);
        blendGate = MathF.Min(1, blendGate + GateBlendSpeed * Clock.UnscaledDelta);
        var toGate = world.gatePos - target.XZ;
        // 0 at 12 units out along gateDir, 0.5 at 6 and 1 level with the gate.
        float nearness = Maths.Clamp01(1 + Vector2.Dot(world.gateDir, toGate) / MAX_BLEND_GATE_DISTANCE);
        view.blend = blendGate * MathV.RATE_BNC(nearness);
        TurnToGate(MathV.DirDegree(toGate.Normalized));
    }

    void TurnToGate(float heading)
    {
        // Picks the side where pitch already lies: with the gate at 0 and pitch at 20 it is 45. It
        // then stays, so the camera does not swap sides while turning.
        if (gateAdditionalAngle == 0)
            gateAdditionalAngle = Maths.ShortestAngle(heading, pitch) > 0 ? GateSideAngle : -GateSideAngle;
        // From 170 to -170 the goal is 190, so the damping takes the short way round.
        float goal = pitch + Maths.ShortestAngle(pitch, heading + gateAdditionalAngle);
        pitch = MathV.WrapAngle180(Damp(pitch, goal, ref extraBlendVelocity, GateTurnTime));
    }

    void LeaveGate(CamData view)
    {
        view.blend = blendGate = Damp(blendGate, 0, ref extraBlendVelocity, GateFadeTime);
        if (blendGate < FadedOut)
            (extraData, camera.Far) = (null, BASE_FAR);
    }
}
