namespace Tarnvale.Core.Tests.Room;

/// <summary>The base of the tests that run a room. Each room replaces the static tables, so they run alone.</summary>
[Collection(nameof(RoomPlayTest))]
[CollectionDefinition(nameof(RoomPlayTest), DisableParallelization = true)]
public class RoomPlayTest;
