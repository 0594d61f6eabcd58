/*
 * Turns a frame's keys and typed text into edits of the value. OnLateFrame calls ReadKeyboard
 * while the field has the keyboard; insertions and deletions go through Replace, caret moves
 * straight to Store. Store clamps the caret, clears the mark and raises OnChanged if the text
 * differs.
 */
using Tarnvale.Engine.Input;
using Tarnvale.Engine.Platform;

namespace Tarnvale.Engine.UI;

public sealed partial class InputField
{
    /// <summary>
    /// Steps over a surrogate pair whole: with "a" and one emoji, length 3, the caret goes from 3
    /// to 1.
    /// </summary>
    int PreviousIndex => caretIndex == 0 ? 0 : caretIndex - (char.IsLowSurrogate(value[caretIndex - 1]) ? 2 : 1);

    int NextIndex =>
        caretIndex == value.Length ? caretIndex : caretIndex + (char.IsHighSurrogate(value[caretIndex]) ? 2 : 1);

    /// <summary>Keys come before the text, because within a frame they were struck first.</summary>
    void ReadKeyboard()
    {
        // During a composition these keys are left alone, so that they don't also edit the value.
        if (composition.Length == 0)
            ReadEditingKeys();
        // Enter or Escape may just have ended the edit.
        if (!IsFocused)
            return;
        if (Change(ref composition, TextInput.Composition))
            ShowValue();
        if (TextInput.Typed.Length > 0)
            Insert(TextInput.Typed);
    }

    void ReadEditingKeys()
    {
        // The release counts too, for a shortcut whose Control went up within this frame.
        if (Keys.IsHeld(Key.Control) || Keys.WasReleased(Key.Control))
            ReadShortcuts();
        if (Keys.WasStruck(Key.Backspace))
            Replace(PreviousIndex, caretIndex, "");
        if (Keys.WasStruck(Key.Delete))
            Replace(caretIndex, NextIndex, "");
        if (CaretMove() is { } index)
            Store(value, index);
        if (Keys.WasStruck(Key.Enter) && Kind == InputKind.Paragraphs)
            Insert("\n");
        else if (Keys.WasPressed(Key.Enter))
            Submit();
        else if (Keys.WasPressed(Key.Escape))
            EndEdit();
    }

    void Submit()
    {
        // Gives up the keyboard first, so OnEndEdit is raised before OnSubmit.
        EndEdit();
        OnSubmit.Invoke();
    }

    void ReadShortcuts()
    {
        if (Keys.WasPressed(Key.A))
            SelectAll();
        if (Keys.WasPressed(Key.C) && value.Length > 0)
            Device.Clipboard = value;
        if (Keys.WasStruck(Key.V))
            Insert(Device.Clipboard);
    }

    int? CaretMove() =>
        Keys.WasStruck(Key.Left) ? PreviousIndex
        : Keys.WasStruck(Key.Right) ? NextIndex
        : Keys.WasStruck(Key.Home) ? 0
        : Keys.WasStruck(Key.End) ? value.Length
        : null;

    void Insert(string text) => Replace(caretIndex, caretIndex, text);

    /// <summary>
    /// A marked value is replaced whole, whatever the range.
    /// </summary>
    void Replace(int from, int to, string text)
    {
        (from, to) = isAllSelected ? (0, value.Length) : (Math.Max(0, from), Math.Min(value.Length, to));
        string kept = value.Remove(from, to - from);
        // Filtered before it is cut, so refused characters take no room. With Limit 5, "xyz" put
        // into "abcd" at 2 gives "abxcd".
        text = Cut(Accepted(text), Limit > 0 ? Math.Max(0, Limit - kept.Length) : int.MaxValue);
        Store(kept.Insert(from, text), from + text.Length);
    }

    string Accepted(string text) => string.Concat(text.Where(Accepts));

    bool Accepts(char character) =>
        Kind == InputKind.Digits
            ? char.IsAsciiDigit(character)
            : !char.IsControl(character) || (character == '\n' && Kind == InputKind.Paragraphs);

    /// <summary>
    /// Drops one more character where the cut would split a surrogate pair.
    /// </summary>
    static string Cut(string text, int length) =>
        text.Length <= length ? text : text[..(length > 0 && char.IsLowSurrogate(text[length]) ? length - 1 : length)];
}
