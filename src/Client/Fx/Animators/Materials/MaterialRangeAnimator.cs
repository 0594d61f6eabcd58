namespace Tarnvale.Client.Fx;

/// <summary>A material animator that runs between two values.</summary>
public abstract class MaterialRangeAnimator<T> : MaterialAnimator
    where T : struct
{
    [Authored]
    public T start;

    [Authored]
    public T end;
}
