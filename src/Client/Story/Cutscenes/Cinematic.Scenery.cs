/*
 * Changes the surroundings of a cutscene: flashes of light, darkness, parts of the environment,
 * and effects. AddLight uses the lightColor left by the last LightColor statement and hands the
 * light to FadeLight, which destroys it. PlayEffect can remember an effect's uid in
 * activatedEffects, where ControlEffect finds it later, also during OnSkip.
 */
namespace Tarnvale.Client.Story;

// Lights, darkness, effects and the parts of the environment.
partial class Cinematic
{
    const string DarkReason = "cinematic_dark";

    /// <summary>The uids of the remembered effects.</summary>
    readonly Dictionary<string, int> activatedEffects = [];
    Color lightColor = Color.White;

    /// <summary>
    /// Off lifts the darkness held under DarkReason; on with a duration starts a timed one, and on
    /// with 0 starts one held under that reason.
    /// </summary>
    static void SetDark(bool on, float duration)
    {
        if (!on)
            World.single.RemoveDark(DarkReason);
        else if (duration > 0)
            World.single.StartDark(duration);
        else
            World.single.StartDark(DarkReason);
    }

    static void SwitchBackground(string path, bool on)
    {
        if (!World.single || !World.single.enviroment)
            return;
        var scenery = World.single.enviroment.Transform;
        if ((scenery.Find(path) ?? scenery.FindDeep(path)) is { } part)
            part.SceneObject.SetActive(on);
        else
            Log.Error($"Can not found transform '{path}'");
    }

    static IEnumerator FadeLight(Light light, float duration)
    {
        float full = light.Intensity;
        // The starting intensity is the scale: 8 falls to 6 at rate 0.25. With a duration of 0 the
        // light is destroyed without a fade.
        if (duration > 0)
            yield return Ramp.Over(duration, rate => light.Intensity = full * (1 - rate));
        Destroy(light.SceneObject);
    }

    void AddLight(CinemaBehaviour flash)
    {
        // An empty id puts the light under the props, another id under that actor's root bone.
        var holder = flash.id == "" ? trProps : RequireActor(flash.id)?.Transform.FindDeep(EffectOwner.RootBoneName);
        if (!holder)
            return;
        var light = new SceneObject("Light", holder).AddComponent<Light>();
        light.Transform.LocalPosition = flash.pos;
        (light.Kind, light.Mask) = (LightKind.Point, Layers.Mask("Background"));
        (light.Color, light.Intensity, light.Range) = (lightColor, flash.power, flash.distance);
        StartRoutine(FadeLight(light, flash.duration));
    }

    void PlayEffect(CinemaBehaviour cue)
    {
        if (Require(activatedResources.effects, cue.id, "Effect") is not { } template)
            return;
        var effect = Effect.Create(template, cue.command == "" ? null : RequireActor(cue.command), null, -1);
        effect.SetCustomTransform(cue.pos, Quaternion.Euler(0, cue.pitch, 0));
        if (cue.on)
            activatedEffects.TryAdd(cue.id, effect.uid);
    }

    /// <summary>Removes a remembered effect, or lets it outlive its owner.</summary>
    void ControlEffect(CinemaBehaviour cue)
    {
        // Walks a copy, since entries are removed on the way. Effects already gone are dropped
        // whatever their id; for cue.id, on destroys the effect, while off keeps its entry.
        foreach (var (id, uid) in activatedEffects.ToArray())
        {
            if (Effect.Get(uid) is not { IsDestroyed: false } effect)
                activatedEffects.Remove(id);
            else if (id == cue.id && !cue.on)
                effect.IndependentAll();
            else if (id == cue.id && activatedEffects.Remove(id))
                Destroy(effect.SceneObject);
        }
    }
}
