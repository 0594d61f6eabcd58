/*
 * Writes the two scenes of a field as XML text. Field gives either a bare reference to a template
 * or an object that holds the road's events and doughnuts, sorted by zone. Environment gives the
 * sky, fog, light and scenery model, all read from the source's settings and none from the road.
 * Both scenes name other outputs through GeometryName and SceneryName, which FieldStep also uses
 * for its file names, so a name must change there or nowhere.
 */
using System.Numerics;
using System.Xml.Linq;
using Tarnvale.Engine;
using static Tarnvale.ContentBuilder.Markup;

namespace Tarnvale.ContentBuilder;

/// <summary>Writes a field's two scenes: what is played on, and what is seen.</summary>
static class FieldScenes
{
    public static string GeometryName(FieldSource source) => source.Name + "_road";

    public static string SceneryName(FieldSource source) => source.Name + "_scenery";

    public static string Field(FieldSource source, Road road)
    {
        // The road is read only in the second branch, so with a template none of its marks or
        // rings reach the scene.
        var root = source.Template is { } template
            ? Element("Use", [("template", template)])
            : Element("Object", [("name", source.Name)], RoadField(source, road));
        return new XElement("Scene", root).ToString();
    }

    public static string Environment(FieldSource source)
    {
        var air = source.Setting("air", "fog", "range", "ambient", "light", "shine");
        // Without a "range" the fog runs from 15 to 55; a single number sets start and end alike.
        // The colours have no such fallback, and a missing one is a fault.
        var (near, far) = air.Range("range", 15, 55);
        var fog = air.Colour("fog");
        return new XElement(
            "Scene",
            Element(
                "Object",
                [("name", "Environment"), ("layer", "Background")],
                Element("EnvExported", [("skybox", Sky(source, fog)), ("ambient", Hex(air.Colour("ambient")))]),
                Element("Fog", [("color", Hex(fog)), ("start", near), ("end", far)]),
                Element(
                    "Object",
                    [("name", "_MainLight"), ("rot", air.Vector("shine"))],
                    Element("Light", [("color", Hex(air.Colour("light"))), ("castsShadows", true)])
                ),
                Element("ModelTree", [("model", SceneryName(source))])
            )
        ).ToString();
    }

    public static string Hex(Color color) => "#" + color.ToHex();

    static string Sky(FieldSource source, Color haze)
    {
        var sky = source.Setting("sky", "top", "middle", "horizon", "sun", "toward", "size", "ridge", "stars");
        var toward = sky.Vector("toward");
        // "toward" holds two angles, not a direction: X turns the forward vector about the
        // vertical, and Y, negated, tilts it.
        var sun = Quaternion.Euler(-toward.Y, toward.X, 0) * Vector3.Forward;
        // The invariant culture keeps a point in the decimals on machines that would write a
        // comma. The line breaks then become spaces, so the attribute holds one line.
        return FormattableString
            .Invariant(
                $"""
                shader: Sky/Mountains; _TopColor: {Of("top")}; _MiddleColor: {Of("middle")}; _HorizonColor: {Of(
                    "horizon"
                )};
                _SunColor: {Of("sun")}; _SunDirection: {sun.X} {sun.Y} {sun.Z}; _SunSize: {sky.Number("size")};
                _RidgeColor: {Of("ridge")}; _HazeColor: {Hex(haze)}; _Stars: {sky.Number("stars")}; _Height: 0.5
                """
            )
            .ReplaceLineEndings(" ");

        string Of(string key) => Hex(sky.Colour(key));
    }

    /// <summary>
    /// The last zone stands twice in the camera pitches, so there is one more of them than there
    /// are zones: three zones give four. Starts go into their own list here, and Zone leaves them
    /// out.
    /// </summary>
    static XElement RoadField(FieldSource source, Road road) =>
        Element(
            "Field",
            [
                ("geometry", GeometryName(source)),
                ("enviromentName", source.Name),
                ("cameraPitches", source.Zones.Append(source.Zones[^1]).Select(source.CameraHeading)),
                ("cinemas", source.Head.List("cinemas")),
            ],
            new XElement("starting", road.Marks.Where(mark => mark.IsStart).Select(Event)),
            new XElement("zones", source.Zones.Select(zone => Zone(zone, road)))
        );

    static XElement Zone(ZoneSource zone, Road road) =>
        Element(
            "Item",
            [("usingSection", zone.Index)],
            new XElement("events", road.Marks.Where(mark => mark.Zone == zone && !mark.IsStart).Select(Event)),
            new XElement("doughnuts", road.Rings.Where(ring => ring.Zone == zone).Select(Doughnut))
        );

    static XElement Event(Mark mark) =>
        Element(
            "Item",
            [
                ("zone", mark.Zone.Index),
                ("type", mark.Type),
                ("filter", mark.Filter),
                ("pos", mark.Place.X0Z),
                ("range", mark.Range),
                ("pitch", mark.Heading),
                ("id", mark.Id),
                ("gate", mark.GateEffect),
            ]
        );

    static XElement Doughnut(SpawnRing ring) =>
        Element(
            "Item",
            [("zone", ring.Zone.Index), ("pos", ring.Centre.X0Z), ("radius", ring.Radius), ("range", ring.Width)]
        );
}
