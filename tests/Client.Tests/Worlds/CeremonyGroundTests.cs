namespace Tarnvale.Client.Tests;

/// <summary>
/// A ceremony's camera on a bridge 9 wide and 20 long, as the duel's field is: it swings in from far on the hero's
/// left and comes to rest in front of it, a little to its left, as the victory's camera does.
/// </summary>
public sealed class CeremonyGroundTests : IDisposable
{
    const float HalfWidth = 4.5f,
        Length = 20;

    /// <summary>From 6 m on the left to 5.8 m ahead and 1.6 m to the left, in the hero's frame.</summary>
    static readonly Vector3[] way =
    [
        .. Enumerable.Range(0, 11).Select(i => Vector3.Lerp(new(-6.1f, 3, 2.2f), new(-1.6f, 1.9f, 5.8f), i / 10f)),
    ];

    readonly Field bridge = new SceneObject().AddComponent<Field>();

    public CeremonyGroundTests() => bridge.Load(Corridors.Bake(1, Length, HalfWidth));

    public void Dispose()
    {
        Stage.Reset();
        AssetStore.UnmountAll();
    }

    /// <summary>
    /// A hero whose camera would settle over the bridge keeps its heading. One at the edge, or facing the bridge's
    /// near end, turns, and as little as it must: its camera then comes to rest over the bridge, not beyond the
    /// parapet with the banners between it and the hero.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 0, false)] // in the middle, along the bridge
    [InlineData(-3.8f, 10, 0, true)] // at the left edge, with the camera beyond it
    [InlineData(0, 17, 0, true)] // near the end that it faces
    [InlineData(3.5f, 10, 90, true)] // at the right edge, facing across
    public void TheCameraComesToRestOverTheBridge(float x, float z, float heading, bool turns)
    {
        float chosen = CeremonyGround.Heading(bridge, 0, new(x, z), heading, way);

        Assert.Equal(turns, Maths.ShortestAngle(heading, chosen) != 0);
        var rest = At(new(x, z), chosen, way[^1]);
        Assert.True(IsOnTheBridge(rest), $"the camera rests at {rest}, off the bridge");
        if (turns)
            Assert.False(IsOnTheBridge(At(new(x, z), heading, way[^1])), "the hero needed no turn");
    }

    /// <summary>On ground too small for the camera anywhere, the hero keeps its heading.</summary>
    [Fact]
    public void WithNowhereBetterTheHeroKeepsItsHeading()
    {
        var ledge = new SceneObject().AddComponent<Field>();
        ledge.Load(Corridors.Bake(1, 2, 1));
        Assert.Equal(30, CeremonyGround.Heading(ledge, 0, new(0, 1), 30, way));
    }

    static bool IsOnTheBridge(Vector2 point) => Math.Abs(point.X) < HalfWidth && point.Y is > 0 and < Length;

    /// <summary>A point of the hero's frame on the ground: x to its right, z ahead.</summary>
    static Vector2 At(Vector2 hero, float heading, Vector3 local)
    {
        var ahead = new Vector2(MathF.Sin(heading * MathF.PI / 180), MathF.Cos(heading * MathF.PI / 180));
        return hero + new Vector2(ahead.Y, -ahead.X) * local.X + ahead * local.Z;
    }
}
