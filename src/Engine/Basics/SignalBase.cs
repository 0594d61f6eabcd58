namespace Tarnvale.Engine;

/// <summary>The handlers that a template bound to a signal. Unlike listeners, they are copied with their object.</summary>
public abstract class SignalBase
{
    /// <summary>Whether raising the signal would call anything.</summary>
    public virtual bool HasHandler => Bound.Length > 0;

    /// <summary>The names of the bound methods.</summary>
    public IEnumerable<string> HandlerNames => Bound.Select(handler => handler.Method.Name);

    internal BoundHandler[] Bound { get; set; } = [];

    internal abstract Type? ValueType { get; }

    private protected void InvokeBound(object? value)
    {
        foreach (var handler in Bound)
            handler.Invoke(value);
    }
}
