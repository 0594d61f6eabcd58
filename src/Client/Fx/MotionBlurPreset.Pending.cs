/*
 * Accepts both calls without effect; BuildAll's enumerator ends at its first step.
 */
namespace Tarnvale.Client.Fx;

[Pending]
public partial class MotionBlurPreset : Component
{
    public void StartMotionBlur(float _endAnimTime) { }

    public IEnumerator BuildAll(UnitAnimator animator)
    {
        // Makes this method an iterator, so that callers get an empty sequence rather than null.
        yield break;
    }
}
