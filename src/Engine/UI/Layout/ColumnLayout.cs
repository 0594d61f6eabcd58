namespace Tarnvale.Engine.UI;

/// <summary>Children from top to bottom.</summary>
public sealed class ColumnLayout() : LineLayout(axis: 1);
