using Tarnvale.Client.UI;

namespace Tarnvale.Driver;

/// <summary>Finds destroyed objects that still listen to the <see cref="BroadCaster"/>: each keeps its whole scene alive.</summary>
static class StaleListeners
{
    public static void Check()
    {
        var stale =
            from field in typeof(BroadCaster).GetFields()
            from listener in (field.GetValue(null) as Delegate)?.GetInvocationList() ?? []
            where listener.Target is EngineObject owner && !owner
            select $"A destroyed {listener.Target!.GetType().Name} still listens to {field.Name}.";
        if (stale.Distinct().ToList() is [_, ..] faults)
            throw new StepFailure(string.Join("\n    ", faults));
    }
}
