/*
 * Checks how queued input is spread over frames. Tests put finger, key and text events into the
 * static InputQueue, and each Poll then makes one frame, which Touches, Keys and TextInput show
 * until the next. Most checks poll a few frames through the Frames helper and compare what was
 * seen in each. Reset after each test clears the shared queue, so leftovers do not reach the next
 * one.
 */
using System.Numerics;
using Tarnvale.Engine.Input;

namespace Tarnvale.Engine.Tests;

public sealed class InputQueueTests : IDisposable
{
    public void Dispose() => InputQueue.Reset();

    [Fact]
    public void TwoTapsWithinOneFrameAreBothSeenWhole()
    {
        foreach (var x in (float[])[10, 20])
        {
            InputQueue.PressFinger(0, new(x, 5));
            InputQueue.MoveFinger(0, new(x + 1, 5));
            InputQueue.ReleaseFinger(0);
        }

        // Move and release share a frame, so each tap takes two: pressed at 10, then released at
        // 11 with a movement of 1. The second tap waits for the first to finish, and the two spare
        // frames of the six show nothing.
        Assert.Equal(
            [
                new Touch(0, new(10, 5), Vector2.Zero, TouchState.Pressed),
                new Touch(0, new(11, 5), Vector2.UnitX, TouchState.Released),
                new Touch(0, new(20, 5), Vector2.Zero, TouchState.Pressed),
                new Touch(0, new(21, 5), Vector2.UnitX, TouchState.Released),
            ],
            Frames(6, () => Touches.All.ToArray()).SelectMany(touches => touches)
        );
    }

    [Fact]
    public void EditingKeysKeepTheirCountAndTheirPlaceAmongTypedText()
    {
        // Text that arrives while nobody is editing is dropped; it must not turn up after Begin
        // either.
        InputQueue.Type("lost");
        InputQueue.Poll();
        Assert.Equal("", TextInput.Typed);

        TextInput.Begin();
        InputQueue.Type("ab");
        // The second press without a release between is what a held key repeats, and it must count
        // as a stroke of its own.
        InputQueue.PressKey(Key.Backspace);
        InputQueue.PressKey(Key.Backspace);
        InputQueue.ReleaseKey(Key.Backspace);
        InputQueue.Type("c");

        var seen = Frames(4, () => (Keys.WasStruck(Key.Backspace) ? "<" : "") + TextInput.Typed);
        Assert.Equal("ab<<c", string.Concat(seen));
        Assert.False(Keys.IsHeld(Key.Backspace));
    }

    [Fact]
    public void A_burst_typed_key_by_key_comes_whole_in_the_next_frame_and_keys_after_it_keep_their_place()
    {
        TextInput.Begin();
        InputQueue.PressKey(Key.Shift);
        TypeKeys("Gather at the bell");
        InputQueue.ReleaseKey(Key.Shift);
        InputQueue.PressKey(Key.Backspace);
        InputQueue.ReleaseKey(Key.Backspace);

        // The bar marks the end of a frame: all the text in the first, the Backspace in the
        // second, nothing in the third.
        var seen = Frames(3, () => (Keys.WasStruck(Key.Backspace) ? "<" : "") + TextInput.Typed + "|");
        Assert.Equal("Gather at the bell|<||", string.Concat(seen));
        Assert.True(InputQueue.IsEmpty);
    }

    /// <summary>Queues what a keyboard sends for each character: the key going down, its text, the key coming up.</summary>
    internal static void TypeKeys(string text)
    {
        foreach (char character in text)
        {
            // Relies on the letter keys following one another from Key.A. Any other character is
            // sent as Space, so this suits letters and spaces only.
            var key = char.IsAsciiLetter(character) ? Key.A + (char.ToUpperInvariant(character) - 'A') : Key.Space;
            InputQueue.PressKey(key);
            InputQueue.Type(character.ToString());
            InputQueue.ReleaseKey(key);
        }
    }

    /// <summary>
    /// Building the list runs the polls at once and in order, so the frames have passed when this
    /// returns.
    /// </summary>
    static List<T> Frames<T>(int count, Func<T> observe) =>
        [
            .. Enumerable
                .Range(0, count)
                .Select(_ =>
                {
                    InputQueue.Poll();
                    return observe();
                }),
        ];
}
