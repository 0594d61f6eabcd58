/*
 * Builds the XML text of one unit from a UnitSource that has already been read and checked. Write
 * puts the model reference, the animator, the capsule and the source's additions under one Object
 * element. Animator walks the main clips, and Category folds the extra clips of the same category
 * into each main clip's item, with their events where the source asks for them. Nothing is kept
 * between calls.
 */
using System.Xml.Linq;
using Tarnvale.Core.Room;
using VirtualQorin;

namespace Tarnvale.ContentBuilder;

/// <summary>Writes the template from which the client makes a unit.</summary>
static class UnitTemplate
{
    public static string Write(UnitSource unit)
    {
        return Markup
            .Element(
                "Object",
                [("name", unit.Name), ("layer", "Unit")],
                Markup.Element("ModelTree", [("model", unit.Name + ModelStep.ModelSuffix)]),
                Animator(unit),
                Capsule(UnitBinary.CapsuleOf(unit)),
                Additions(unit.Source)
            )
            .ToString();
    }

    /// <summary>
    /// Child calls this again for its own statement, so children nest to the depth of the source,
    /// each with its components ahead of its children.
    /// </summary>
    static IEnumerable<XElement> Additions(Statement owner) =>
        [
            .. owner.All("component").Select(component => Markup.Element(component.Name, component)),
            .. owner.All("child").Select(Child),
        ];

    static XElement Child(Statement child)
    {
        var element = Markup.Element("Object", child).With("name", child.Name);
        element.Add(Additions(child));
        return element;
    }

    /// <summary>
    /// A voice list of one name gives the same primary and secondary voice, and an empty list gives
    /// null for both.
    /// </summary>
    static XElement Animator(UnitSource unit) =>
        Markup.Element(
            "UnitAnimator",
            [
                ("core", unit.Rig.Bones[0].Name),
                ("head", BoneOrRoot(unit.Rig, "Head")),
                ("leftWeapon", BoneOrRoot(unit.Rig, "HandL")),
                ("rightWeapon", BoneOrRoot(unit.Rig, "HandR")),
                ("height", unit.Height),
                ("heavy", unit.Source.Has("heavy")),
                ("structMove", unit.Source.Has("structure")),
                ("solidBound", unit.Source.Has("solid")),
                ("numOfNorAtk", unit.NormalAttacks),
                ("emotionCat", unit.Emotion),
                ("primaryVoice", unit.Source.List("voice").FirstOrDefault()),
                ("secondaryVoice", unit.Source.List("voice").LastOrDefault()),
            ],
            new XElement("anis", unit.Clips.Values.Where(clip => !clip.IsExtra).Select(clip => Category(unit, clip)))
        );

    public static XElement Capsule(VirtualCapsuleData capsule) =>
        Markup.Element(
            "BoundCapsule",
            [("radius", capsule.radius), ("height", capsule.height), ("offset", capsule.offset), ("axis", capsule.axis)]
        );

    /// <summary>
    /// A bone that the rig lacks falls back to bone 0, the one that Animator also names as "core",
    /// since a negative index is raised to 0.
    /// </summary>
    static string BoneOrRoot(Rig rig, string name) => rig.Bones[Math.Max(0, rig.IndexOf(name))].Name;

    static XElement Category(UnitSource unit, UnitClip main)
    {
        // ClipsOf sorts the main clip first, so the slice from 1 leaves only the extra ones, and
        // is empty when there are none.
        var extras = unit.ClipsOf(main.Category)[1..];
        // Extras of an Emotion clip go under another attribute name; the test must agree with
        // UnitSource.LoadsOnDemand. The second runner needs both an "events" option and an extra
        // clip.
        return Markup.Element(
            "Item",
            [
                ("cat", main.Category),
                ("clip", main.AssetName),
                (
                    main.Usage == ClipUsage.Emotion ? "extraClipNames" : "extraClips",
                    extras.Select(clip => clip.AssetName)
                ),
                ("clipUsage", main.Usage),
                ("evtExUsage", main.ExtraEvents),
                ("hasAtkEvent", main.Strikes),
                ("requiredTargets", main.Targets),
                ("targetLimitDistance", main.Range),
                ("priorityFar", main.Source.Has("farthest")),
                ("doNotLimitAngle", main.Source.Has("allround")),
            ],
            TimedEvents.Runner("eventRunner", main.Events),
            main.ExtraEvents != EvtExUsage.None && unit.AlternateOf(main.Category) is { } extra
                ? TimedEvents.Runner("eventRunnerEx", extra.Events)
                : null
        );
    }
}
