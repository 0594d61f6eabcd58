using System.Diagnostics.CodeAnalysis;

namespace Universal;

/// <summary>A timed object of the cube arena, which runs one step per tick for as long as it has one.</summary>
public abstract class UniversalUpdate(UniversalFieldCube owner)
{
    protected readonly UniversalFieldCube owner = owner;

    public Action? onUpdate { get; private set; }

    public static implicit operator bool([NotNullWhen(true)] UniversalUpdate? update) => update is not null;

    protected void SetUpdate(Action? step)
    {
        if (onUpdate is null && step is not null)
            owner.Schedule(this);
        onUpdate = step;
    }
}
