using VirtualQorin;

namespace Tarnvale.Core.Tests.Room;

/// <summary>Gives each test empty tables to fill and a log to look at. Both are process-wide, so these tests run alone.</summary>
[Collection(typeof(Alone))]
public abstract class RoomTablesFixture : IDisposable
{
    protected readonly List<string> Errors = [];

    protected RoomTablesFixture()
    {
        TableRows.Clear();
        VirtualLog.showMethod = (_, text) => Errors.Add(text);
    }

    public void Dispose() => VirtualLog.showMethod = null;

    [CollectionDefinition(DisableParallelization = true)]
    public sealed class Alone;
}
