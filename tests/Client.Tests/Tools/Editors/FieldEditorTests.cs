/*
 * Drives the field editor without a window, by setting its public lists and selection indices and
 * calling its commands. Road builds a fresh eight-point outline for each test, so the expected
 * indices and positions can be worked out by hand. Gates, the end point and the selections are
 * indices into lists, which is why several tests check that they still fit after a change. A
 * selection of -1 means that nothing is selected.
 */
using Tarnvale.Client.Tools.Editors;
using FieldBound = Tarnvale.Client.Tools.Editors.FieldBound;
using FieldEvent = Tarnvale.Client.Tools.Editors.FieldEvent;

namespace Tarnvale.Client.Tests;

/// <summary>The road field editor: zones, gates, removals and taking events out and back.</summary>
public sealed class FieldEditorTests
{
    /// <summary>A straight road 20 long and 6 wide: start 0, left side 1 to 3, end 4, right side 5 to 7.</summary>
    static FieldEditor Road()
    {
        var editor = new SceneObject("Field").AddComponent<FieldEditor>();
        Vector3[] corners =
        [
            new(0, 0, 0),
            new(-3, 0, 5),
            new(-3, 0, 10),
            new(-3, 0, 15),
            new(0, 0, 20),
            new(3, 0, 15),
            new(3, 0, 10),
            new(3, 0, 5),
        ];
        editor.points = [.. corners.Select(p => new FieldPoint(p))];
        // An index into points: it splits the outline into its left side before and its right side
        // after.
        editor.endPoint = 4;
        return editor;
    }

    [Fact]
    public void WithoutGatesTheOneZoneIsFromStartToEnd()
    {
        var editor = Road();
        var camera = new SceneObject("Camera").Transform;
        editor.AddBound(camera);
        editor.AddDoughnut(camera);
        editor.AddEvent(camera);
        // The zone runs from z 0 to z 20, so new pieces are placed at its middle, z 10.
        Assert.Equal(new Vector3(0, 0, 10), editor.bounds[0].pos);
        Assert.Equal(new Vector3(0, 0, 10), editor.doughnuts[0].pos);
        Assert.Equal(0, editor.events[0].zone);
    }

    [Fact]
    public void GatesStayInOrderAndANegativeOneIsRefused()
    {
        var editor = Road();
        editor.Entanglements(-1, 7);
        Assert.Empty(editor.entanglements);
        editor.Entanglements(2, 6);
        editor.Entanglements(1, 7);
        // Gates are stored flat, as pairs of a left and a right point. The pair 1, 7 was added
        // last but lies nearer the start, so it goes first.
        Assert.Equal([1, 7, 2, 6], editor.entanglements);
        Assert.Equal(2, editor.partitions.Count);
    }

    [Fact]
    public void RemovalsWithNothingSelectedDoNothing()
    {
        var editor = Road();
        editor.bounds.Add(new FieldBound());
        editor.doughnuts.Add(new FieldDoughnut());
        editor.RemoveSelectedBound();
        editor.RemoveSelectedDoughnut();
        Assert.Single(editor.bounds);
        Assert.Single(editor.doughnuts);
        editor.selectedBound = 0;
        editor.RemoveSelectedBound();
        Assert.Empty(editor.bounds);
        // Removal also clears the selection, so an index to the removed bound does not linger.
        Assert.Equal(-1, editor.selectedBound);
    }

    [Fact]
    public void EventsTakenOutTwiceComeBackOnceAndStartsStay()
    {
        var editor = Road();
        editor.events =
        [
            new(Vector3.Zero) { type = FieldEventType.WeakMonster },
            new(Vector3.Zero) { type = FieldEventType.StartPoint },
            new(Vector3.One) { type = FieldEventType.Boss },
        ];
        // The second removal finds just the start point and must not lose the events already set
        // aside. The second recovery must not add them again. Recovered events go after the start
        // that stayed.
        editor.RemoveAllEvents();
        editor.RemoveAllEvents();
        editor.RecoveryEvents();
        editor.RecoveryEvents();
        Assert.Equal(
            [FieldEventType.StartPoint, FieldEventType.WeakMonster, FieldEventType.Boss],
            editor.events.Select(e => e.type)
        );
    }

    [Fact]
    public void RemovingAPointKeepsTheProtectedOnes()
    {
        var editor = Road();
        editor.Entanglements(2, 6);
        // The start, the end and both points of the gate cannot be removed, so the count stays at
        // 8.
        foreach (int guarded in new[] { 0, 4, 2, 6 })
        {
            editor.selectedPoint = guarded;
            editor.RemoveSelected();
            Assert.Equal(8, editor.points.Count);
        }
        editor.selectedPoint = 1;
        editor.RemoveSelected();
        // Points after the removed one move down by one, and the indices follow: the end from 4 to
        // 3, the gate from 2, 6 to 1, 5.
        Assert.Equal((7, 3), (editor.points.Count, editor.endPoint));
        Assert.Equal([1, 5], editor.entanglements);
    }

    [Fact]
    public void LevelGateCornersSetEveryInteriorPointToTheirHeight()
    {
        var editor = Road();
        foreach (var point in editor.points)
            point.pos.Y = 2;
        // Points 1 and 3 lie on either side of the gate at 2 and 6, whose corners keep height 2.
        // Both must come back to that height.
        editor.points[1].pos.Y = 7;
        editor.points[3].pos.Y = -4;
        editor.Entanglements(2, 6);
        editor.ProofreadingByLv(-1);
        Assert.Equal(2f, editor.points[1].pos.Y, 3);
        Assert.Equal(2f, editor.points[3].pos.Y, 3);
    }

    [Fact]
    public void SamplingAimsAtEvenSharesOfThePath()
    {
        var editor = Road();
        Assert.Empty(editor.GetRateLineVector(10, 1, new(), new()));
        var lengths = new OrderedDictionary<int, float> { [0] = 10 };
        // The piece itself runs from z 0 to z 10; the outer points continue the straight line and
        // shape the curve at its ends.
        var controls = new Dictionary<int, List<Vector3>>
        {
            [0] = [new(0, 0, -10), new(0, 0, 0), new(0, 0, 10), new(0, 0, 20)],
        };
        var found = editor.GetRateLineVector(10, 4, lengths, controls);
        // Four shares of 10 have three inner marks, at about 2.5, 5 and 7.5, and the ends are not
        // returned. The first is compared as a whole number only.
        Assert.Equal(3, found.Count);
        Assert.Equal(2.5f, found[0].Z, 0);
        // Half of 40 is 20, past the one piece of length 10, so no point is found.
        Assert.Empty(editor.GetRateLineVector(40, 2, lengths, controls));
    }
}
