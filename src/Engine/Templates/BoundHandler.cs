using System.Reflection;

namespace Tarnvale.Engine.Templates;

/// <summary>A method that a template tied to a signal, with fixed arguments or the signal's value as the first.</summary>
sealed record BoundHandler(Component Target, MethodInfo Method, object?[] Arguments, bool TakesValue)
{
    public void Invoke(object? value)
    {
        if (!Target)
            return;
        var arguments = TakesValue ? [value, .. Arguments] : Arguments;
        Method.Invoke(Target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }
}
