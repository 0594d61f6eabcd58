namespace Tarnvale.Core.Foundation;

/// <summary>Compares tutorial types by value, for tables keyed by one.</summary>
public sealed class TutorialTypeComparer : IEqualityComparer<TutorialType>
{
    public bool Equals(TutorialType? x, TutorialType? y) => x == y;

    public int GetHashCode(TutorialType type) => type.GetHashCode();
}
