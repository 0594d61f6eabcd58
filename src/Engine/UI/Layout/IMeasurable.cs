namespace Tarnvale.Engine.UI;

/// <summary>Content that a rectangle without a size fits itself to.</summary>
internal interface IMeasurable
{
    float PreferredWidth { get; }

    float PreferredHeightAt(float width);
}
