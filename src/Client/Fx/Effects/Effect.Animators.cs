namespace Tarnvale.Client.Fx;

public sealed partial class Effect
{
    /// <summary>The animators of one part, which is on from their latest start to their earliest end.</summary>
    sealed class Animators(SceneObject part, EffectAnimator[] members)
    {
        public readonly SceneObject gameObject = part;
        public readonly EffectAnimator[] animators = members;
        public readonly float startTime = LatestStart(members);
        public readonly float endTime = EarliestEnd(members);

        public void Simulation()
        {
            // A linked part dies with the unit that it hangs on.
            foreach (var animator in animators)
                if (animator)
                    animator.Simulation();
        }

        static float LatestStart(EffectAnimator[] members)
        {
            float latest = float.MinValue;
            foreach (var animator in members)
                latest = MathF.Max(latest, animator.globalStartTime);
            return latest;
        }

        static float EarliestEnd(EffectAnimator[] members)
        {
            float earliest = float.MaxValue;
            foreach (var animator in members)
                earliest = MathF.Min(earliest, animator.EndTime);
            return earliest;
        }
    }
}
