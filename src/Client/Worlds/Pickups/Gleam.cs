/*
 * Spawns the named effect at the given place and flashes the unit gold; an empty or unknown name
 * skips only the effect, and a missing renderer only the flash.
 */
namespace Tarnvale.Client.Worlds;

/// <summary>What is seen when a unit takes a reward.</summary>
static class Gleam
{
    const float FlashTime = 0.15f;

    public static void Show(UnitAction unit, string effectName, Vector3 position, Quaternion rotation)
    {
        if (effectName != "" && AssetMgr.obj.GetEffect(effectName) is { } template)
            Effect
                .Spawn(Effect.AUTO_ISSUE_UID, template, unit.animator, null, -1)
                ?.SetCustomTransform(position, rotation);
        unit.renderer?.FireBright(WorldRes.Preset.Gold, 0, FlashTime);
    }
}
