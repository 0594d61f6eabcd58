namespace Tarnvale.Engine.UI;

/// <summary>The look of one character. Without a colour of its own it takes the text's.</summary>
internal readonly record struct TextStyle(float Size, FontWeight Weight, bool Italic, Color? Color = null);
