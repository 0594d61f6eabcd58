using System.Diagnostics.CodeAnalysis;
using VirtualQorin;

namespace Universal;

/// <summary>The base of every room object: it reaches the room's clock, field and managers.</summary>
public class UniversalCore
{
    public Time time = null!;
    public UniversalBaseField field = null!;
    public UniversalEffMgr effMgr = null!;
    public UniversalUnitMgr units = null!;
    public UniversalWorld room = null!;

    /// <summary>For the room itself, which builds the five references.</summary>
    private protected UniversalCore() { }

    public UniversalCore(UniversalCore other) => ShareWorldOf(other);

    /// <summary>Takes the other object's clock, field, managers and room.</summary>
    protected void ShareWorldOf(UniversalCore other)
    {
        time = other.time;
        field = other.field;
        effMgr = other.effMgr;
        units = other.units;
        room = other.room;
    }

    public static implicit operator bool([NotNullWhen(true)] UniversalCore? core) => core is not null;
}
