namespace Tarnvale.Sandbox.Tests;

/// <summary>Bodies of requests put together from parts.</summary>
static class BodyWriting
{
    public static Action<VEventBuff> Then(this Action<VEventBuff> first, Action<VEventBuff> rest) =>
        body =>
        {
            first(body);
            rest(body);
        };
}
