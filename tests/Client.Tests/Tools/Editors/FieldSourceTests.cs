/*
 * Turns a short field source into an editor's outline, gates and events, and back into text.
 * Opened gives each source a new editor, so a second opening shows what the text alone carries.
 * The tests compare the two editors instead of the whole text, apart from the two zone lines.
 * Details that a source has no place for are dropped, and the last test checks how they are
 * counted.
 */
using Tarnvale.Client.Tools.Editors;
using FieldBound = Tarnvale.Client.Tools.Editors.FieldBound;
using FieldEvent = Tarnvale.Client.Tools.Editors.FieldEvent;

namespace Tarnvale.Client.Tests;

/// <summary>A laid-out road written as a field source and read back.</summary>
public sealed class FieldSourceTests
{
    const string Road =
        "field origin=6,2\nzone length=9 width=6 heading=20\n  start 0,2\nzone length=9 width=7 heading=40\n";

    static FieldEditor Opened(string source)
    {
        var editor = new SceneObject("Field").AddComponent<FieldEditor>();
        editor.FromSource(source);
        return editor;
    }

    [Fact]
    public void AnOpenedSourceHasAGateBetweenEachPairOfZones()
    {
        var editor = Opened(Road);
        // One gate is two point indices, so two zones give two entries and one partition.
        Assert.Equal(2, editor.entanglements.Count);
        Assert.Single(editor.partitions);
        Near.Equal(new Vector3(6, 0, 2), editor.points[0].pos);
        Assert.Equal(0, editor.events.Single().zone);
    }

    [Fact]
    public void WhatIsSavedOpensAgainInTheSameZonesAndPlaces()
    {
        var editor = Opened(Road);
        editor.bounds.Add(new FieldBound { zone = 1, pos = editor.points[editor.endPoint].pos * 0.9f });
        editor.doughnuts.Add(
            new FieldDoughnut
            {
                zone = 0,
                pos = editor.events[0].pos,
                radius = 2,
                range = 1.5f,
            }
        );
        editor.events.Add(new FieldEvent(editor.points[editor.endPoint].pos) { zone = 1, type = FieldEventType.Boss });
        string source = editor.ToSource("A test road");
        // The first zone gains the word open, which Road does not have, while the last zone's line
        // ends right after its heading.
        Assert.Contains("zone length=9 width=6 heading=20 open\n", source);
        Assert.Contains("heading=40\n", source);

        var again = Opened(source);
        Assert.Equal(editor.entanglements, again.entanglements);
        Assert.Equal([FieldEventType.StartPoint, FieldEventType.Boss], again.events.Select(e => e.type));
        Near.Equal(editor.events[0].pos, again.events[0].pos, 0.01f);
        // The source keeps no height for a bound, so the expected position has its Y set to 0
        // before the comparison.
        Near.Equal(editor.bounds[0].pos with { Y = 0 }, again.bounds[0].pos, 0.01f);
        Assert.Equal((2f, 1.5f), (again.doughnuts[0].radius, again.doughnuts[0].range));
    }

    [Fact]
    public void OnlyPointsAddedToTheOutlineAreCountedAsWhatASourceCannotHold()
    {
        var editor = Opened(Road);
        Assert.Equal(0, editor.PointsASourceDrops);
        // Both additions start from a piece of the outline that the source laid out, and each
        // counts as one dropped point.
        editor.selectedPoint = 1;
        editor.AddSelected();
        editor.AddSelected();
        Assert.Equal(2, editor.PointsASourceDrops);
        // The added points are not in the saved text, so the reopened outline has none to drop.
        Assert.Equal(0, Opened(editor.ToSource("Again")).PointsASourceDrops);
    }
}
