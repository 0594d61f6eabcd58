namespace Tarnvale.Engine;

/// <summary>An event that a template can bind a handler to, and that code can listen to.</summary>
public sealed class Signal : SignalBase
{
    Action? listeners;

    public override bool HasHandler => listeners != null || base.HasHandler;

    internal override Type? ValueType => null;

    public void AddListener(Action listener) => listeners += listener;

    public void RemoveListener(Action listener) => listeners -= listener;

    /// <summary>Leaves the template's handlers in place.</summary>
    public void RemoveAllListeners() => listeners = null;

    public void Invoke()
    {
        InvokeBound(null);
        listeners?.Invoke();
    }
}

/// <summary>A <see cref="Signal"/> that carries a value.</summary>
public sealed class Signal<T> : SignalBase
{
    Action<T>? listeners;

    public override bool HasHandler => listeners != null || base.HasHandler;

    internal override Type? ValueType => typeof(T);

    public void AddListener(Action<T> listener) => listeners += listener;

    public void RemoveListener(Action<T> listener) => listeners -= listener;

    /// <summary>Leaves the template's handlers in place.</summary>
    public void RemoveAllListeners() => listeners = null;

    public void Invoke(T value)
    {
        if (Bound.Length > 0)
            InvokeBound(value);
        listeners?.Invoke(value);
    }
}
