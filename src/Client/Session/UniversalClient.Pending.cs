/*
 * Declares a virtual GodMode_NOT with an empty body that subclasses may override.
 */
namespace Universal;

[Tarnvale.Pending]
public partial class UniversalClient
{
    public virtual void GodMode_NOT(int uid, bool isGod) { }
}
