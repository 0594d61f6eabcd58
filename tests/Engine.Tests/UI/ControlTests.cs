/*
 * Drives buttons, toggles, sliders, scroll views, text fields and key sticks through the input
 * queue, as a player would, and checks what they report. A test shows a page of XML, queues
 * touches, keys or text, runs frames so that the queue is worked off, and then reads the controls
 * or the events they raised. Strokes and Queue turn a short notation into keyboard input, and
 * Counted ties buttons to one shared click count.
 */
using Tarnvale.Engine.Input;
using Tarnvale.Engine.Platform;
using Tarnvale.Engine.UI;

namespace Tarnvale.Engine.Tests.UI;

public sealed class ControlTests : UITest
{
    /// <summary>
    /// Starts inactive. Its clear image draws nothing visible but still catches touches, until the
    /// group is told not to block input.
    /// </summary>
    const string Cover =
        "<Rect name='cover' anchor='fill' active='false'><Image color='clear' /><CanvasGroup /></Rect>";
    /// <summary>
    /// The limit of 6 is what the editing tests run into; the label is found by its id and shows
    /// the value.
    /// </summary>
    const string Field = """
        <Rect name='field' size='200 40'><Image /><InputField limit='6' />
          <Rect id='valueLabel' anchor='fill'><Text /></Rect>
        </Rect>
        """;

    /// <summary>
    /// Shared by all buttons that Counted has prepared. The test framework makes a new instance for
    /// each test, so it starts at 0.
    /// </summary>
    int clicks;

    [Fact]
    public void A_button_is_clicked_only_when_usable_uncovered_and_released_on()
    {
        Show($"<Rect name='ok' size='100'><Image /><Button /></Rect>{Cover}");
        var button = Counted("ok");

        // The press begins on the button but ends in the screen's corner, so it is no click. The
        // next two taps fail because the button is not interactable and then because the cover
        // lies over it.
        Swipe(Box("ok").Center, Vector2.Zero);
        button.Interactable = false;
        Tap("ok");
        button.Interactable = true;
        Get<UIRect>("cover").SceneObject.SetActive(true);
        Tap("ok");
        Assert.Equal(0, clicks);

        // With the cover letting input through, the first tap counts; with the canvas's hit tester
        // off, the second finds nothing, which leaves the total at 1.
        Get<CanvasGroup>("cover").BlocksInput = false;
        Tap("ok");
        Canvas.GetComponent<HitTester>()!.Enabled = false;
        Tap("ok");
        Assert.Equal(1, clicks);

        // A hit tester on the button itself makes it reachable again while the canvas's own is
        // still off.
        button.SceneObject.AddComponent<HitTester>();
        Tap("ok");
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_button_loses_its_highlight_even_if_the_part_under_the_mouse_was_destroyed()
    {
        Show("<Rect name='ok' size='100'><Image /><Button /><Rect name='flash' anchor='fill'><Image /></Rect></Rect>");
        InputQueue.Hover(Box("ok").Center);
        Step();
        // The mouse was over this child, so the button's highlight came from a part that no longer
        // exists. It must stay while the mouse is over the button and go once the mouse leaves.
        EngineObject.DestroyNow(Get<UIRect>("flash").SceneObject);
        Step();
        Assert.NotEqual(Color.White, Get<UIRect>("ok").Highlight);

        InputQueue.Hover(null);
        Step();
        Assert.Equal(Color.White, Get<UIRect>("ok").Highlight);
    }

    [Fact]
    public void Two_fingers_work_two_controls_at_once()
    {
        // The positions become 0 and 100 with a size of 90, so the two buttons do not overlap.
        Show($"{Repeated(2, "<Rect name='b{i}' pos='{i}00 0' size='90'><Image /><Button /></Rect>")}");
        var (first, second) = (Counted("b0"), Counted("b1"));
        InputQueue.PressFinger(1, Box("b0").Center);
        InputQueue.PressFinger(2, Box("b1").Center);
        InputQueue.ReleaseFinger(1);
        Step(2);

        // The lifted finger has clicked its button once, and the other button is still held.
        Assert.Equal((false, true, 1), (first.IsPressed, second.IsPressed, clicks));
    }

    [Fact]
    public void A_drag_scrolls_the_list_instead_of_clicking_and_the_list_comes_to_rest_inside_its_range()
    {
        ShowList();
        var view = Get<ScrollView>("view");
        Counted("b1");
        var start = Box("b1").Center;

        // The drag begins on a button, yet its 60 pixels of movement belong to the list, so no
        // click may follow.
        Swipe(start, start + new Vector2(0, 30), start + new Vector2(0, 60));
        float released = view.Offset.Y;
        Step(200);
        Assert.Equal(0, clicks);
        // The list must glide at least 50 further after release. It can go no further than 800,
        // the content's 20 rows of 50 less the view's height of 200.
        Assert.InRange(view.Offset.Y, released + 50, 800);

        view.VerticalPosition = 1;
        // Position 1 is the top, so dragging down pulls the list beyond its range; the frames that
        // follow let it spring back.
        Swipe(start, start - new Vector2(0, 90));
        Step(200);
        Assert.Equal(1, view.VerticalPosition, 0.001f);
    }

    [Fact]
    public void The_wheel_scrolls_to_the_end_and_masked_entries_cannot_be_hit()
    {
        ShowList();
        // The sixth row begins 250 below the top of a view 200 high, so the mask hides it and no
        // hit may be found there.
        Assert.Null(HitTester.TopHit(Box("b5").Center));

        InputQueue.Hover(Box("view").Center);
        InputQueue.TurnWheel(new(0, -100));
        Step();

        // The turn is far larger than the range, so this also shows that the position stops at the
        // end, with the last row's lower edge on the view's.
        Assert.Equal(0, Get<ScrollView>("view").VerticalPosition);
        Assert.Equal(Box("view").Y, Box("b19").Y);
    }

    [Fact]
    public void A_group_keeps_one_toggle_on_and_reports_changes_made_by_code()
    {
        Show(
            $"<Rect name='tabs'><RowLayout /><ToggleGroup />{Repeated(3, "<Rect name='t{i}' size='50'><Image /><Toggle /></Rect>")}</Rect>"
        );
        List<string> heard = [];
        Get<ToggleGroup>("tabs").OnSelected.AddListener(index => heard.Add($"{index}"));
        Get<Toggle>("t0").OnChanged.AddListener(on => heard.Add($"{on}"));

        // Setting the value in code must raise the same events as a tap. The toggle speaks before
        // the group, and switching to t2 turns t0 off before the group names index 2. The second
        // tap on t2 changes nothing, as one toggle has to stay on, so nothing more is heard.
        Get<Toggle>("t0").IsOn = true;
        Tap("t2");
        Tap("t2");

        Assert.Equal(["True", "0", "False", "2"], heard);
        Assert.Equal(2, Get<ToggleGroup>("tabs").SelectedIndex);
    }

    [Fact]
    public void A_slider_follows_the_finger_in_whole_numbers()
    {
        Show(
            "<Rect name='s' anchor='bottom-left' size='100 20'><Image /><Slider max='4' value='1' wholeNumbers='true' /><Rect id='filled' anchor='fill' /></Rect>"
        );
        List<float> heard = [];
        Get<Slider>("s").OnChanged.AddListener(heard.Add);
        // A value of 1 out of 4 fills a quarter of the width of 100.
        Assert.Equal(25, Box("filled").Width);

        // At 45 the value is 1.8 and at 55 it is 2.2; both round to 2, so only one change is
        // heard. The last point is far outside the slider, but the finger still holds it and the
        // value stops at 4.
        Swipe(new(45, 10), new(55, 10), new(900, 300));

        Assert.Equal([2, 4], heard);
    }

    [Fact]
    public void A_field_edits_at_the_caret_within_its_limit()
    {
        Show(Field);
        var field = Get<InputField>("field");
        List<string> ended = [];
        field.OnEndEdit.AddListener(ended.Add);
        Tap("field");

        // The emoji is two chars in a string. Left puts the caret before the z, and one Backspace
        // must take the whole emoji, leaving "az" with the caret between the letters.
        InputQueue.Type("a😀z");
        Strike(Key.Left);
        Strike(Key.Backspace);
        // With two letters in the field there is room for four more: the paste loses its line
        // break and is cut to "<b>l", ahead of the z.
        Device.Clipboard = "<b>\nlong";
        InputQueue.PressKey(Key.Control);
        Strike(Key.V);
        Strike(Key.Enter);

        Assert.Equal(["a<b>lz"], ended);
        // Six characters in the label mean that the pasted <b> is shown as letters and not taken
        // as markup.
        Assert.Equal(6, field.ValueLabel.CharacterCount);
        Assert.False(TextInput.IsActive);
    }

    /// <summary>
    /// Each way of editing a selection, sent as a keyboard sends it and all at once, as a slow frame meets it: `^A` is
    /// the chord, `<` Backspace, `>` Delete, `^V` a paste of "Sorrel".
    /// </summary>
    [Theory]
    [InlineData("Bram", "^A<Wren2", "Wren2")]
    [InlineData("Bram", "^AWren2", "Wren2")]
    [InlineData("Bram", "^A>Wren2", "Wren2")]
    [InlineData("Bram", "^A^V", "Sorrel")]
    [InlineData("Bram", "^A<Teasel of the reeds", "Teasel")]
    [InlineData("Bram", "^A^V!", "Sorrel")]
    [InlineData("", "^AWren", "Wren")]
    public void What_is_typed_after_select_all_replaces_the_whole_value(string before, string strokes, string after)
    {
        Show(Field);
        var field = Get<InputField>("field");
        field.Value = before;
        Tap("field");
        Device.Clipboard = "Sorrel";

        // No frame runs until every stroke is queued, so the field has to keep keys and text in
        // their order. Sorrel fills the limit of 6, which is why the exclamation mark after the
        // paste is dropped.
        foreach (var stroke in Strokes(strokes))
            Queue(stroke);
        Step(12);

        Assert.Equal((after, after), (field.Value, field.ValueLabel.Value));
    }

    [Fact]
    public void Text_keeps_its_place_among_touches_that_move_the_keyboard_between_fields()
    {
        Show(
            """
            <Rect name='to' anchor='left' size='200 40'><Image /><InputField />
              <Rect id='valueLabel' anchor='fill'><Text /></Rect>
            </Rect>
            <Rect name='message' anchor='right' size='200 40'><Image /><InputField />
              <Rect id='valueLabel' anchor='fill'><Text /></Rect>
            </Rect>
            """
        );
        // Both fields are fetched before any input, and the old value gives the select-all
        // something to replace.
        var (to, message) = (Get<InputField>("to"), Get<InputField>("message"));
        to.Value = "Alder";

        // All at once, as a slow frame meets a player who types the moment each click is done.
        Press("to");
        foreach (var stroke in Strokes("^A<Wren2"))
            Queue(stroke);
        // This touch moves the keyboard while the strokes for the first field are still waiting,
        // so each text must go to the field that had the keyboard at its place in the queue.
        Press("message");
        Queue("hi");
        Step(12);

        Assert.Equal(("Wren2", "hi"), (to.Value, message.Value));
    }

    /// <summary>
    /// Queues the press and the release without running a frame, so that more input can follow them
    /// in the same batch.
    /// </summary>
    void Press(string name)
    {
        InputQueue.PressFinger(1, Box(name).Center);
        InputQueue.ReleaseFinger(1);
    }

    [Fact]
    public void A_letter_typed_right_after_the_control_key_is_let_go_is_typed_rather_than_obeyed()
    {
        Show(Field);
        var field = Get<InputField>("field");
        Tap("field");
        Device.Clipboard = "Sorrel";

        // A frame passes with Control down, and then its release and the letters arrive together.
        // Were Control still thought to be held, v, a and c would paste, select and copy; the
        // unchanged clipboard shows that c did not copy.
        InputQueue.PressKey(Key.Control);
        Step();
        InputQueue.ReleaseKey(Key.Control);
        InputQueueTests.TypeKeys("vac");
        Step(4);

        Assert.Equal("vac", field.Value);
        Assert.Equal("Sorrel", Device.Clipboard);
    }

    /// <summary>
    /// Splits the notation into strokes: "^A&lt;W" gives "^A", "&lt;" and "W". The range takes its
    /// start before i is raised, so a chord covers two characters and the loop moves past both. A
    /// caret must be followed by a letter, or the range runs over the end.
    /// </summary>
    static IEnumerable<string> Strokes(string strokes)
    {
        for (int i = 0; i < strokes.Length; i++)
            yield return strokes[i] == '^' ? strokes[i..(++i + 1)] : strokes[i].ToString();
    }

    /// <summary>Queues one stroke as a keyboard sends it: a chord, an editing key, or a character and the key that typed it.</summary>
    static void Queue(string stroke)
    {
        if (stroke[0] == '^')
        {
            InputQueue.PressKey(Key.Control);
            // Counts on from Key.A, so V is 21 keys further; this needs the letter keys to be in
            // alphabetical order without gaps.
            Tap(Key.A + (stroke[1] - 'A'));
            InputQueue.ReleaseKey(Key.Control);
        }
        else if (stroke is "<" or ">")
            Tap(stroke == "<" ? Key.Backspace : Key.Delete);
        else if (char.IsUpper(stroke[0]))
        {
            // A capital is sent with Shift held around it, so the field also meets keys that type
            // nothing.
            InputQueue.PressKey(Key.Shift);
            InputQueueTests.TypeKeys(stroke);
            InputQueue.ReleaseKey(Key.Shift);
        }
        else
            InputQueueTests.TypeKeys(stroke);

        // Within Queue this hides the inherited Tap, which takes the name of a control. It only
        // queues and runs no frame.
        static void Tap(Key key)
        {
            InputQueue.PressKey(key);
            InputQueue.ReleaseKey(key);
        }
    }

    [Fact]
    public void Text_typed_just_before_a_touch_elsewhere_is_all_in_the_field_when_the_edit_ends()
    {
        Show(Field);
        var field = Get<InputField>("field");
        List<string> ended = [];
        field.OnEndEdit.AddListener(ended.Add);
        Tap("field");

        InputQueue.PressKey(Key.Shift);
        InputQueueTests.TypeKeys("Wren");
        InputQueue.ReleaseKey(Key.Shift);
        // A touch in the corner is outside the field and ends the edit. The text queued before it
        // must be in the value by then, and the end must be reported once.
        Swipe(Vector2.Zero);

        Assert.Equal(["Wren"], ended);
        Assert.Equal("Wren", field.ValueLabel.Value);
    }

    [Fact]
    public void A_field_that_asks_for_the_keyboard_takes_it_once_its_page_answers_and_each_time_it_is_shown()
    {
        Show(
            """
            <Rect name='box' size='300 100'><CanvasGroup interactable='false' />
              <Rect name='field' size='200 40'><Image /><InputField focusOnShow='true' />
                <Rect id='valueLabel' anchor='fill'><Text /></Rect>
              </Rect>
            </Rect>
            """
        );
        var field = Get<InputField>("field");
        Assert.False(field.IsFocused);

        // The field was shown while its group took no input, so it could not focus then; it must
        // do so when the group becomes interactable.
        Get<CanvasGroup>("box").Interactable = true;
        Step();
        InputQueue.Type("Wren");
        Step();
        Assert.Equal("Wren", field.Value);

        // Enter gives the keyboard up, so the focus checked at the end can only come from showing
        // the field again.
        Strike(Key.Enter);
        field.SceneObject.SetActive(false);
        field.SceneObject.SetActive(true);
        Step();
        Assert.True(field.IsFocused);
    }

    [Fact]
    public void A_syllable_being_composed_shows_and_is_kept_when_the_player_leaves()
    {
        Show(Field);
        var field = Get<InputField>("field");
        Tap("field");
        InputQueue.Compose("한");
        Step();
        // While it is being composed the syllable appears in the label only; the value stays empty
        // until the touch elsewhere ends the edit and keeps it.
        Assert.Equal(("", "한"), (field.Value, field.ValueLabel.Value));

        Swipe(Vector2.Zero);
        Assert.Equal("한", field.Value);
    }

    [Fact]
    public void A_syllable_composed_over_the_marked_value_shows_in_its_place_and_replaces_it()
    {
        Show(Field);
        var field = Get<InputField>("field");
        field.Value = "Bramby";
        Tap("field");
        Queue("^A");
        Step(3);

        InputQueue.Compose("하");
        Step();
        Assert.Equal("하", field.ValueLabel.Value);
        // An input method finishes in this way: the composition is emptied and the finished
        // syllable arrives as typed text. The old value must not come back in between.
        InputQueue.Compose("");
        InputQueue.Type("한");
        Step();
        Assert.Equal(("한", "한"), (field.Value, field.ValueLabel.Value));
    }

    [Fact]
    public void A_key_presses_its_button_unless_that_is_covered_or_a_field_has_the_keyboard()
    {
        Show(
            $"<Rect name='ok' anchor='left' size='50'><Image /><Button /><KeyBinding keys='J' /></Rect>{Field}{Cover}"
        );
        Counted("ok");

        // Only this first strike counts. The second goes to the focused field, Escape then gives
        // the keyboard up, and the third is stopped by the cover.
        Strike(Key.J);
        Tap("field");
        Strike(Key.J);
        Strike(Key.Escape);
        Get<UIRect>("cover").SceneObject.SetActive(true);
        Strike(Key.J);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Direction_keys_hold_a_polled_touch_off_the_middle_of_the_stick()
    {
        Show("<Rect name='pad' anchor='bottom-left' size='200'><KeyStick reach='50' /></Rect>");
        InputQueue.PressKey(Key.A);
        Step();
        // The pad's middle is at 100, 100. The touch has to begin there and lean only in the next
        // frame, by the reach of 50, so that a stick sees a press before a move.
        Assert.Equal(new Vector2(100, 100), Touches.All[0].Position);
        Step();
        Assert.Equal(new Vector2(50, 100), Touches.All[0].Position);

        // A stick that takes the finger late puts its base under it; the finger leans off the new middle.
        Get<UIRect>("pad").AnchoredPosition -= new Vector2(50, 0);
        // The pad has moved 50 to the left, so its middle is now at 50, 100 and the finger leans
        // to 0, 100.
        Step();
        Assert.Equal(new Vector2(0, 100), Touches.All[0].Position);

        // Hiding the pad must lift the finger it holds, or the touch would stay down with nothing
        // to move it.
        Get<UIRect>("pad").SceneObject.SetActive(false);
        Step(2);
        Assert.Equal(0, Touches.Count);
    }

    [Fact]
    public void Direction_keys_steer_along_the_view_as_it_was_when_they_changed()
    {
        Show("<Rect name='pad' anchor='bottom-left' size='200'><KeyStick reach='50' /></Rect>");
        float view = 30;
        Get<KeyStick>("pad").ViewHeading = () => view;
        InputQueue.PressKey(Key.W);
        Step(2);
        // The heading at the moment of the press becomes the reference, so W leans straight up
        // whatever the view's angle is.
        AssertNear(new Vector2(100, 150), Touches.All[0].Position);

        // The view turns a quarter right under the held key: the finger leans a quarter left, and the way stays.
        view = 120;
        Step();
        AssertNear(new Vector2(50, 100), Touches.All[0].Position);

        // Another key takes the view as it is now.
        InputQueue.PressKey(Key.D);
        Step();
        // W and D together lean diagonally. Dividing by the root of 2 keeps the lean at 50, about
        // 35.4 along each axis.
        AssertNear(new Vector2(100 + 50 / MathF.Sqrt(2), 100 + 50 / MathF.Sqrt(2)), Touches.All[0].Position);
    }

    /// <summary>
    /// Leans that are turned by an angle carry rounding errors, so a hundredth of a pixel is
    /// allowed.
    /// </summary>
    static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"{actual}");

    /// <summary>
    /// Twenty rows of 50 in a view of 200 show four at a time and leave a scroll range of 800.
    /// </summary>
    void ShowList() =>
        Show(
            $"""
            <Rect name='view' size='200'><Mask /><ScrollView />
              <Rect id='content' anchor='fill-top'><ColumnLayout />
                {Repeated(20, "<Rect name='b{i}' height='50'><Image /><Button /></Rect>")}
              </Rect>
            </Rect>
            """
        );

    /// <summary>
    /// Adds a listener on each call, so preparing the same button twice would count its clicks
    /// double.
    /// </summary>
    Button Counted(string name)
    {
        var button = Get<Button>(name);
        button.OnClick.AddListener(() => clicks++);
        return button;
    }
}
