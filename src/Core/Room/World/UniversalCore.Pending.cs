/*
 * Carries a clock, field and effect manager, which the copying constructor takes by reference from
 * another object.
 */
using VirtualQorin;

namespace Universal;

[Tarnvale.Pending]
public class UniversalCore
{
    public Time time = null!;
    public UniversalBaseField field = null!;
    public UniversalEffMgr effMgr = null!;

    public UniversalCore() { }

    public UniversalCore(UniversalCore other) => (time, field, effMgr) = (other.time, other.field, other.effMgr);
}
