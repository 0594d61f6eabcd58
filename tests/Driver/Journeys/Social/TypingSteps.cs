namespace Tarnvale.Driver;

/// <summary>A field that a player fills far past its room: by the keys, and then by a paste.</summary>
public static class TypingSteps
{
    const string Typed = "Lanterns over the reeds at dusk ";
    const string Pasted = "Who will row out with me to the reed isles at dusk? ";

    extension(Player player)
    {
        /// <summary>
        /// Types a line longer than the field shows, and then pastes a far longer one over it: each time the field
        /// keeps what was typed up to its limit, and shows its end beside the caret.
        /// </summary>
        public void FillsPastItsRoom(Target field)
        {
            player.Tap(field);
            player.Type(string.Concat(Enumerable.Repeat(Typed, 3)));
            player.ExpectsTheCaretInView("typed");
            player.Desktop.Clipboard = string.Concat(Enumerable.Repeat(Pasted, 8));
            player.Holding([Key.Control], () => player.Press(Key.A));
            player.Holding([Key.Control], () => player.Press(Key.V));
            player.ExpectsTheCaretInView("pasted");
        }

        /// <summary>The focused field holds the text up to its limit, and the caret at its end stands inside its view.</summary>
        void ExpectsTheCaretInView(string how)
        {
            var input = InputField.Focused;
            player.Expect(input is not null, $"the field keeps the keyboard once {how} into");
            player.Frames(2);
            string value = input!.Value;
            player.Expect(
                value.Length > 0 && (input.Limit == 0 || value.Length <= input.Limit),
                $"the field holds what was {how}, up to its limit of {input.Limit} ({value.Length})"
            );
            var view = ((UIRect)input.ValueLabel.UIRect.Parent!).ScreenRect;
            var caret = input.Caret!.UIRect.ScreenRect;
            player.Expect(
                caret.X >= view.X - 1
                    && caret.XMax <= view.XMax + 1
                    && caret.Y >= view.Y - 1
                    && caret.YMax <= view.YMax + 1,
                $"the caret at {caret} stands inside the field's view {view} once {how} into"
            );
        }
    }
}
