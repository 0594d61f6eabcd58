using Kestrano;
using Tarnvale.Core.Room;
using Universal;
using VirtualQorin;
using static Tarnvale.Core.Tests.Room.SampleUnits;

namespace Tarnvale.Core.Tests.Room;

/// <summary>
/// A unit on the arena stands on a cube, is held on it by its walls, or falls: it never stays over a gap.
/// </summary>
public sealed class FootingTests : RoomTablesFixture
{
    readonly TestRoom room = TestRoom.Survival();

    /// <summary>The cube of the cell whose neighbour towards +x is empty: the last of the arena's columns.</summary>
    readonly (int X, int Y) edge;

    public FootingTests() => edge = room.StableCells().Max();

    UniversalFieldCube Arena => room.Arena;

    Vector3 EdgeCentre => UniversalFieldCube.CellCenter(edge.X, edge.Y);

    /// <summary>
    /// A unit that was just placed, or has just got up or come back to life, has not yet taken a cube for its own; a
    /// step from near the edge of the one under it lands over the gap at once.
    /// </summary>
    [Fact]
    public void AUnitThatHasTakenNoCubeYetIsHeldByTheOneUnderIt()
    {
        var runner = room.Add(EdgeCentre.x + 0.6f, EdgeCentre.z, heading: 90);
        room.ChangePad(runner.uid, TestRoom.Pad(90));
        room.Run(0.5f);

        Assert.Equal(EdgeCentre.x + UniversalFieldCube.GAP_HALF - Radius, runner.Position.x, 0.001f);
        Assert.False(runner.isFalling);
    }

    /// <summary>
    /// A dash sets its unit down without asking the walls, here beyond the edge: its cube holds it until the cube goes,
    /// and then nothing does.
    /// </summary>
    [Fact]
    public void AUnitOverAGapFallsWhenTheCubeThatHeldItGoes()
    {
        var runner = room.Add(EdgeCentre.x, EdgeCentre.z, heading: 90);
        room.ChangePad(runner.uid, TestRoom.Pad(90));
        room.Run(0.5f);
        runner.SetPos(new Vector2(EdgeCentre.x + UniversalFieldCube.GAP, EdgeCentre.z));
        room.ChangePad(runner.uid, 0);
        room.Run(0.5f);
        Assert.False(runner.isFalling);

        Arena._Get(edge.X, edge.Y)!.Quake(delay: 0);
        room.RunUntil(() => Arena._Get(edge.X, edge.Y) is null);
        room.ChangePad(runner.uid, TestRoom.Pad(90));
        room.RunUntil(() => !runner.actived);

        Assert.Equal([runner], room.Deaths);
    }

    /// <summary>A cube that falls under a unit in the air or lying down takes the unit along when it comes down.</summary>
    [Theory]
    [InlineData(AniCat.Action6)]
    [InlineData(AniCat.Down)]
    public void ACubeThatGoesUnderAJumpOrAKnockDownTakesItsUnitAlong(AniCat action)
    {
        var unit = room.Add(EdgeCentre.x, EdgeCentre.z);
        room.Run(0.2f);
        Arena._Get(edge.X, edge.Y)!.Quake(delay: 0);
        room.RunUntil(() => Arena._Get(edge.X, edge.Y)!.quake);
        room.Run(UniversalCube.QUAKE_DURATION - 0.1f);

        unit.Play(action);
        room.RunUntil(() => !unit.actived);

        Assert.Equal([unit], room.Deaths);
    }

    /// <summary>
    /// The player's client picks where its hero comes back, anywhere: on a cube it is pushed in from the walls and
    /// stands, over a gap it falls after a moment of its Revive and costs a life.
    /// </summary>
    [Theory]
    [InlineData(0.6f, false)]
    [InlineData(UniversalFieldCube.GAP, true)]
    public void AHeroComesBackWhereItsPlayerChoseAndFallsOnlyOverAGap(float offset, bool falls)
    {
        var hero = room.Add(EdgeCentre.x, EdgeCentre.z);
        hero.Die();
        room.SurvivalRevive(hero.uid, EdgeCentre.x + offset, EdgeCentre.z, reviveNow: true);
        room.Run(1);

        Assert.Equal(falls, hero.isFalling);
        Assert.Equal(falls ? [hero] : [], room.Deaths.Skip(1));
        if (falls)
            return;
        room.ChangePad(hero.uid, TestRoom.Pad(90));
        room.Run(0.5f);
        Assert.Equal(EdgeCentre.x + UniversalFieldCube.GAP_HALF - Radius, hero.Position.x, 0.001f);
    }
}
