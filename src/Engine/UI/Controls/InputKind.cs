namespace Tarnvale.Engine.UI;

/// <summary>What an input field accepts.</summary>
public enum InputKind
{
    /// <summary>One line; Enter ends the edit.</summary>
    Line,

    /// <summary>Wrapped text in which Enter starts a new line.</summary>
    Paragraphs,
    Digits,
}
