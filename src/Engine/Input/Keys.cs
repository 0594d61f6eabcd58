namespace Tarnvale.Engine.Input;

/// <summary>The keyboard as it stands in this frame.</summary>
public static class Keys
{
    static readonly Flags[] states = new Flags[Enum.GetValues<Key>().Length];

    [Flags]
    enum Flags : byte
    {
        Held = 1,
        Pressed = 2,
        Released = 4,
        Struck = 8,
    }

    public static bool IsHeld(Key key) => Has(key, Flags.Held);

    /// <summary>Whether the key went down in this frame.</summary>
    public static bool WasPressed(Key key) => Has(key, Flags.Pressed);

    public static bool WasReleased(Key key) => Has(key, Flags.Released);

    /// <summary>Whether the key went down or repeated in this frame, which is what text editing wants.</summary>
    public static bool WasStruck(Key key) => Has(key, Flags.Struck);

    internal static void BeginFrame()
    {
        for (var i = 0; i < states.Length; i++)
            states[i] &= Flags.Held;
    }

    internal static void Press(Key key) =>
        states[(int)key] |= IsHeld(key) ? Flags.Struck : Flags.Held | Flags.Pressed | Flags.Struck;

    internal static void Release(Key key)
    {
        if (IsHeld(key))
            states[(int)key] = (states[(int)key] & ~Flags.Held) | Flags.Released;
    }

    internal static void Reset() => Array.Clear(states);

    static bool Has(Key key, Flags flag) => (states[(int)key] & flag) != 0;
}
