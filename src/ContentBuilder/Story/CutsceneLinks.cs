/*
 * Checks a cutscene script for names that lead nowhere. Check walks the declared resources first
 * and then the behaviours of each scenario, and FaultOf picks the lookup that fits a behaviour.
 * The lookups return null when the name is found and a message otherwise, so they chain with ??,
 * and Check passes the message to report along with the line.
 */
using Tarnvale.Client.Story;
using Kind = Tarnvale.Client.Story.Cinematic.Behaviour;

namespace Tarnvale.ContentBuilder;

/// <summary>Follows every name in a script to the resource, scenario, asset or string that it stands for.</summary>
/// <param name="assets">With their names in lower case.</param>
sealed class CutsceneLinks(
    CinemaScript script,
    HashSet<(OutputKind Kind, string Name)> assets,
    HashSet<string> keys,
    Action<int, string> report
)
{
    /// <summary>
    /// Camera shares OutputKind.Unit with Unit, so a camera resource must name a unit asset. Check
    /// skips a resource kind that has no entry here.
    /// </summary>
    static readonly Dictionary<string, OutputKind> assetKinds = new()
    {
        [CinemaResource.Picture] = OutputKind.Texture,
        [CinemaResource.Unit] = OutputKind.Unit,
        [CinemaResource.Effect] = OutputKind.Effect,
        [CinemaResource.Camera] = OutputKind.Unit,
    };

    public void Check()
    {
        foreach (var entry in script.resources.Where(entry => assetKinds.ContainsKey(entry.Kind)))
            if (Asset(assetKinds[entry.Kind], entry.Asset) is { } fault)
                report(entry.Line, fault);
        foreach (var statement in script.scenarios.SelectMany(scenario => scenario.behaviours))
            if (FaultOf(statement) is { } fault)
                report(statement.line, fault);
    }

    /// <summary>
    /// A behaviour yields at most one fault: a Speak with an unknown key and an unknown sound
    /// reports only the key until that is mended. Reserved ids such as "Off", "Stop" or Release
    /// fall through to null and are not looked up.
    /// </summary>
    string? FaultOf(CinemaBehaviour s) =>
        s switch
        {
            { behaviour: Kind.Goto } or { behaviour: Kind.Skip, on: true } => Scenario(s.id),
            { behaviour: Kind.Camera, id: not "Off" } => Resource(CinemaResource.Camera, s.id),
            { behaviour: Kind.CamAnimator, id: not CinemaBehaviour.Release } => Asset(OutputKind.Unit, s.id)
                ?? Actor(s.name),
            { behaviour: Kind.CamTarget, id: not CinemaBehaviour.Release } or { behaviour: Kind.Light } => Actor(s.id),
            { behaviour: Kind.Animate or Kind.Twinkle, id: not CinemaBehaviour.MyUnit } => Actor(s.id),
            { behaviour: Kind.Effect } => Resource(CinemaResource.Effect, s.id) ?? Actor(s.command),
            { behaviour: Kind.EffectControl } => Resource(CinemaResource.Effect, s.id),
            { behaviour: Kind.Slide, id: not "" } => Resource(CinemaResource.Picture, s.id),
            { behaviour: Kind.Subtitle } => Key(s.id),
            { behaviour: Kind.Speak } => Key(s.id) ?? Asset(OutputKind.Sound, s.command),
            { behaviour: Kind.Sound } => Asset(OutputKind.Sound, s.id),
            { behaviour: Kind.Music, id: not ("Stop" or "FadeOut") } => Asset(OutputKind.Music, s.id),
            { behaviour: Kind.Portrait } => Asset(OutputKind.UI, "Portrait" + s.id),
            { behaviour: Kind.Talk } => Key(s.text) ?? Asset(OutputKind.UI, s.id),
            _ => null,
        };

    string? Scenario(string name) =>
        script.scenarios.Exists(scenario => scenario.name == name) ? null : $"There is no scenario '{name}'.";

    /// <summary>
    /// An empty id passes, so an Effect whose command is empty needs no unit.
    /// </summary>
    string? Actor(string id) => id == "" ? null : Resource(CinemaResource.Unit, id);

    string? Resource(string kind, string id) =>
        script.resources.Exists(entry => entry.Kind == kind && entry.Id == id)
            ? null
            : $"The resources have no {kind} '{id}'.";

    /// <summary>
    /// Asset names match in any case, whereas scenario names and resource ids must match exactly.
    /// </summary>
    string? Asset(OutputKind kind, string name) =>
        assets.Contains((kind, name.ToLowerInvariant())) ? null : $"There is no {kind} asset '{name}'.";

    string? Key(string key) => keys.Contains(key) ? null : $"There is no string '{key}'.";
}
