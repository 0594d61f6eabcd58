/*
 * Builds the client's XML for an effect as nested "Object" elements. Write makes the root object,
 * with the effect's settings from Root and one child for each placer, and Part then recurses down
 * the tree. A part's element gathers its look, its volume, its animators and its child parts.
 * Look, Material and Component take their values straight from the source statements, through
 * ValueOf, while motions and events come from the parsed records.
 */
using System.Globalization;
using System.Numerics;
using System.Xml.Linq;
using VirtualCapsuleData = VirtualQorin.VirtualCapsuleData;
using VirtualSlashData = VirtualQorin.VirtualSlashData;

namespace Tarnvale.ContentBuilder;

/// <summary>Writes the template from which the client makes an effect.</summary>
static class EffectTemplate
{
    /// <summary>
    /// Aimed parts refer to the effect by this id, so it has to be the one that the root object
    /// bears.
    /// </summary>
    const string RootId = "root";

    public static string Write(EffectSource effect) =>
        Markup
            .Element("Object", [("id", RootId), ("layer", "Effect")], Root(effect), effect.Placers.Select(Placer))
            .ToString();

    /// <summary>
    /// An endless effect is given an estimated time of 0 instead of its computed length.
    /// </summary>
    static XElement Root(EffectSource effect) =>
        Markup.Element(
            "Effect",
            [
                ("isRealTime", effect.IsRealTime),
                ("hasAtkEvent", effect.Attacks),
                ("destroyWhenPain", effect.IsMelee),
                ("estimatedTime", effect.IsEndless ? 0 : effect.Length),
                ("inherit", effect.FollowUp),
                ("inheritWhenHit", true),
                ("inheritTime", effect.FollowUpTime),
            ]
        );

    static XElement Placer(EffectPlacer placer) =>
        new(
            "Object",
            Markup.Element(
                "EffectRelative",
                [
                    ("relative", placer.Relative),
                    ("boneName", placer.Bone),
                    ("targetId", 0),
                    ("useOwnerRotation", true),
                    ("targetHeight", placer.TargetHeight),
                    ("defaultDistanceTarget", placer.DistanceWithoutTarget),
                ]
            ),
            placer.Parts.Select(Part)
        );

    /// <summary>
    /// A position, rotation or scale that would change nothing is passed as null. Animators are
    /// written only for a part with a length; EffectPart refuses "animate", "draw" and "emit" lines
    /// on a part without one, so none of those is lost here.
    /// </summary>
    static XElement Part(EffectPart part) =>
        Markup.Element(
            "Object",
            [
                ("id", part.PlacesFollowUp ? "transformForInherit" : null),
                ("pos", part.Position == Vector3.Zero ? null : part.Position),
                ("rot", part.Rotation == Vector3.Zero ? null : part.Rotation),
                ("scale", part.Scale == Vector3.One ? null : part.Scale),
            ],
            part.IsAimed ? Markup.Element("ReferenceMovingAtkRotation", [("effect", RootId)]) : null,
            part.Source.Children.SelectMany(Look),
            part.Events.Count > 0 ? new XElement("EffectGeometry") : null,
            Volume(part),
            part.Length > 0 ? Animators(part).Select(animator => Timed(animator, part)) : null,
            part.Parts.Select(Part)
        );

    /// <summary>
    /// Lines that give no look, such as "animate" and "event", yield nothing here, because
    /// Animators or Part handles them.
    /// </summary>
    static XElement[] Look(Statement line) =>
        line.Verb switch
        {
            "draw" =>
            [
                Markup.Element("MeshRenderer", [("mesh", "ring"), ("material", Material(line))]),
                new("EffMesh"),
            ],
            "emit" => [Component("ParticleEmitter", line).With("material", "shader: " + line.Name), new("EffParticle")],
            "component" => [Component(line.Name, line)],
            _ => [],
        };

    /// <summary>
    /// "age" is left out because it is no shader setting: Ageing turns it into an animator.
    /// </summary>
    static string Material(Statement draw) =>
        string.Join(
            "; ",
            draw.Options.Keys.Except(["age"])
                .Select(key => $"{key}: {ValueOf(draw, key)}")
                .Prepend("shader: " + draw.Name)
        );

    static XElement Component(string type, Statement line) =>
        new(type, line.Options.Keys.Select(key => new XAttribute(key, ValueOf(line, key))));

    /// <summary>In a template's spelling: commas become spaces, semicolons commas, and sums are worked out.</summary>
    static string ValueOf(Statement line, string key)
    {
        // Semicolons are split first and commas within each item, so "1,2;3*2,4" becomes "1 2, 6
        // 4".
        var items = line.Options[key].Split(';').Select(item => string.Join(' ', item.Split(',').Select(WorkOut)));
        return string.Join(", ", items);

        // Only words with '*' or '+' are parsed, so names and plain numbers pass through as
        // written. The invariant culture keeps the decimal point whatever machine builds it.
        string WorkOut(string word) =>
            word.AsSpan().ContainsAny('*', '+') ? line.ParseNumber(word).ToString(CultureInfo.InvariantCulture) : word;
    }

    static XElement? Volume(EffectPart part) =>
        part.Volume switch
        {
            VirtualSlashData fan => Markup.Element("BoundSlash", [("radius", fan.radius), ("angle", fan.angle)]),
            VirtualCapsuleData capsule => UnitTemplate.Capsule(capsule),
            _ => null,
        };

    /// <summary>Only an animator switches a part on and off, so a part with none gets one that changes nothing.</summary>
    static IEnumerable<XElement> Animators(EffectPart part) =>
        part
            .Motions.Select(Motion)
            .Concat(part.Source.All("draw").Select(Ageing))
            .Concat(part.Source.All("emit").Select(_ => new XElement("ParticleSystemAnimator")))
            .Concat(EventAnimators(part))
            .DefaultIfEmpty(new XElement("VariousAnimator"));

    /// <summary>
    /// All animators of a part share its one time window, whatever kind they are.
    /// </summary>
    static XElement Timed(XElement animator, EffectPart part) =>
        animator.With("globalStartTime", part.Start).With("length", part.Length).With("repeat", part.Runs);

    /// <summary>
    /// The kind of motion names the element, as PosX gives "PosXAnimator". Trim cuts the ends to
    /// match: a whole vector for Pos and Euler, nothing for Contact, and X alone for the others.
    /// </summary>
    static XElement Motion(EffectMotion motion) =>
        Markup.Element(
            $"{motion.Type}Animator",
            [("start", motion.Trim(motion.From)), ("end", motion.Trim(motion.To)), ("presetCurve", motion.Curve)]
        );

    /// <summary>A stroke ages as its tint's alpha falls.</summary>
    static XElement Ageing(Statement draw)
    {
        // Without "age" the alpha falls from 1 to 0. Only the first and last ages count: 0.2,0.8
        // goes from 0.8 to 0.2, and a single 0.3 holds at 0.7.
        float[] ages = draw.Numbers("age") is [_, ..] given ? given : [0, 1];
        return Markup.Element(
            "AlphaAnimator",
            [("start", 1 - ages[0]), ("end", 1 - ages[^1]), ("alwaysVisible", true)]
        );
    }

    static IEnumerable<XElement> EventAnimators(EffectPart part)
    {
        if (part.Events.Count > 0)
            yield return new("EventAnimator", TimedEvents.Runner("eventRunner", part.Events));
    }
}
