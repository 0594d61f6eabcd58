namespace Tarnvale.Core.Foundation;

/// <summary>The text of an asset, with the name under which the log speaks of it.</summary>
public sealed record NamedText(string Name, string Text);
