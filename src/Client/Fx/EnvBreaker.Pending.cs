/*
 * Accepts calls to break, set a rate and stop, and does nothing.
 */
namespace Tarnvale.Client.Fx;

[Pending]
public partial class EnvBreaker : Component
{
    public void Breaking() { }

    public void SetRate(float rate) { }

    public void Stop() { }
}
