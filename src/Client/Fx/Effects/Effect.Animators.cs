namespace Tarnvale.Client.Fx;

public sealed partial class Effect
{
    /// <summary>The animators of one part, which is on from their latest start to their earliest end.</summary>
    sealed class Animators(SceneObject part, EffectAnimator[] members)
    {
        public readonly SceneObject gameObject = part;
        public readonly EffectAnimator[] animators = members;
        public readonly float startTime = members.Max(animator => animator.globalStartTime);
        public readonly float endTime = members.Min(animator => animator.EndTime);

        public void Simulation()
        {
            // A linked part dies with the unit that it hangs on.
            foreach (var animator in animators)
                if (animator)
                    animator.Simulation();
        }
    }
}
