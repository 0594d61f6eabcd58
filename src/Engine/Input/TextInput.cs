namespace Tarnvale.Engine.Input;

/// <summary>Typed text, which arrives only between <see cref="Begin"/> and <see cref="End"/>.</summary>
public static class TextInput
{
    /// <summary>Whether an input field has the keyboard; key bindings stand aside meanwhile.</summary>
    public static bool IsActive { get; private set; }

    /// <summary>The text committed in this frame.</summary>
    public static string Typed { get; internal set; } = "";

    /// <summary>What the input method is still composing, such as half a Korean syllable.</summary>
    public static string Composition { get; internal set; } = "";

    /// <summary>Where the input method shows its candidates, in game pixels.</summary>
    public static Vector2 Caret { get; set; }

    public static void Begin() => IsActive = true;

    public static void End()
    {
        IsActive = false;
        Composition = "";
    }
}
