using System.Diagnostics.CodeAnalysis;
using BakedGate = Tarnvale.Core.Room.Simulation.FieldPartition;

namespace Tarnvale.Client.Worlds;

/// <summary>The gate between two consecutive zones, and the portal shown in it.</summary>
public sealed class FieldPartition(BakedGate baked)
{
    const float PortalYawStep = 15;

    /// <summary>It closes behind the player when the next zone's battle starts.</summary>
    public bool asStartBattle = baked.asStartBattle;

    /// <summary>It opens when its zone's battle ends.</summary>
    public bool asEndBattle = baked.asEndBattle;
    public bool opened = true;

    /// <summary>It has been opened at least once.</summary>
    public bool cleared;
    public SceneObject? effect;

    public Vector2 left => baked.left.ToEngine();
    public Vector2 right => baked.right.ToEngine();
    public Vector2 center => baked.center.ToEngine();

    /// <summary>The unit vector from the left post to the right one.</summary>
    public Vector2 dirH => baked.dirH.ToEngine();

    /// <summary>The unit vector into the next zone.</summary>
    public Vector2 dirV => baked.dirV.ToEngine();
    public float lenH => baked.lenH;

    public static implicit operator bool([NotNullWhen(true)] FieldPartition? gate) => gate is not null;

    /// <summary>Whether the gate is open and the point between its posts, and how far across its line.</summary>
    public bool Admits(Vector2 point, out float across) => baked.Spans(point.ToRoom(), out across) && opened;

    /// <summary>Moves a body in the opening clear of the posts; one too wide for it goes to the given side, +1 or -1.</summary>
    public Vector2 ClearPosts(Vector2 point, float radius, int side) =>
        baked.ClearPosts(point.ToRoom(), radius, side).ToEngine();

    public Vector3 GetCenterPos(FieldZone zone, float offset) => zone.OnGround(center + dirV * offset);

    public void Gate(bool open)
    {
        opened = open;
        cleared |= open;
        ClearEffect();
    }

    public void Gate(bool open, string? effName, FieldZone zone, float effOffset, float effDelay)
    {
        Gate(open);
        if (GamePlayInfo.worldType == WorldType.LeagueWar || string.IsNullOrEmpty(effName))
            return;
        if (AssetMgr.obj.GetEffect(effName) is { } portal)
            ShowPortal(portal, GetCenterPos(zone, effOffset), effDelay);
        else
            Log.Error($"Can not found effect '{effName}'");
    }

    public void ClearEffect()
    {
        EngineObject.Destroy(effect);
        effect = null;
    }

    void ShowPortal(Template template, Vector3 position, float delay)
    {
        var portal = Effect.Create(template, null);
        effect = portal.SceneObject;
        if (delay > 0)
            portal.Delay(delay);
        float yaw = MathF.Round(MathV.DirDegree(dirV) / PortalYawStep) * PortalYawStep;
        portal.SetCustomTransform(position, Quaternion.Euler(0, yaw, 0));
    }
}
