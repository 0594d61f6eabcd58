/*
 * Turns SDL events into calls on the InputQueue, with positions converted from window pixels to
 * game pixels. Translate takes one event at a time; the mouse goes through the same finger calls
 * as touches, under an id of its own. FollowTextInput works the other way: it compares the caret
 * of TextInput with the last one passed to SDL and passes on only the changes.
 */
using SDL;
using Tarnvale.Engine.Input;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Tarnvale.Engine.Platform;

/// <summary>Carries a window's pointer, touch, key and text events to the <see cref="InputQueue"/>.</summary>
sealed unsafe class SdlInput(SDL_Window* window)
{
    /// <summary>
    /// Maps SDL's finger ids to small ids above the mouse's. An entry lasts from finger down to up
    /// or cancel, so movement of an unknown finger is dropped.
    /// </summary>
    readonly Dictionary<SDL_FingerID, int> fingers = [];
    /// <summary>
    /// The caret last passed to SDL, in game pixels; null while text input is off.
    /// </summary>
    Vector2? caret;

    public void Translate(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                MoveMouse(FromPoints(e.motion.x, e.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.button == SDL_BUTTON_LEFT:
                InputQueue.PressFinger(Touches.MouseFinger, FromPoints(e.button.x, e.button.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when e.button.button == SDL_BUTTON_LEFT:
                InputQueue.ReleaseFinger(Touches.MouseFinger);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                InputQueue.TurnWheel(new(e.wheel.x, e.wheel.y));
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                InputQueue.Hover(null);
                break;
            case SDL_EVENT_FINGER_DOWN:
                PressFinger(e.tfinger);
                break;
            case SDL_EVENT_FINGER_MOTION when fingers.TryGetValue(e.tfinger.fingerID, out var moved):
                InputQueue.MoveFinger(moved, PositionOf(e.tfinger));
                break;
            // The guard covers both events, and by removing the entry it frees the id for the next
            // touch.
            case SDL_EVENT_FINGER_UP
            or SDL_EVENT_FINGER_CANCELED when fingers.Remove(e.tfinger.fingerID, out var lifted):
                InputQueue.ReleaseFinger(lifted);
                break;
            case SDL_EVENT_KEY_DOWN when SdlKeys.Translate(e.key.scancode) is not Key.None and var pressed:
                InputQueue.PressKey(pressed);
                break;
            case SDL_EVENT_KEY_UP:
                InputQueue.ReleaseKey(SdlKeys.Translate(e.key.scancode));
                break;
            case SDL_EVENT_TEXT_INPUT:
                // Committed text replaces the composition, so that is emptied before the text is
                // typed.
                InputQueue.Compose("");
                InputQueue.Type(e.text.GetText() ?? "");
                break;
            case SDL_EVENT_TEXT_EDITING:
                InputQueue.Compose(e.edit.GetText() ?? "");
                break;
        }
    }

    /// <summary>Switches the system's input method on while a field has the keyboard, and keeps it by the caret.</summary>
    public void FollowTextInput()
    {
        Vector2? wanted = TextInput.IsActive ? TextInput.Caret : null;
        if (wanted == caret)
            return;

        if (wanted is null)
            SDL_StopTextInput(window);
        else
        {
            // ToWindow gives pixels but SDL expects window points: at a density of 2, pixel 300
            // becomes point 150.
            var point = Screen.ToWindow(wanted.Value) / SDL_GetWindowPixelDensity(window);
            var area = new SDL_Rect
            {
                x = (int)point.X,
                y = (int)point.Y,
                w = 1,
                h = 1,
            };
            SDL_SetTextInputArea(window, &area, 0);
            // Input starts only when there was no caret before; a caret that merely moves just
            // shifts the area.
            if (caret is null)
                SDL_StartTextInput(window);
        }
        caret = wanted;
    }

    static void MoveMouse(Vector2 position)
    {
        InputQueue.Hover(position);
        InputQueue.MoveFinger(Touches.MouseFinger, position);
    }

    void PressFinger(in SDL_TouchFingerEvent finger)
    {
        // Takes the lowest free id: with MouseFinger + 1 and + 3 held down, the next touch gets +
        // 2.
        var id = Touches.MouseFinger + 1;
        while (fingers.ContainsValue(id))
            id++;
        fingers[finger.fingerID] = id;
        InputQueue.PressFinger(id, PositionOf(finger));
    }

    /// <summary>
    /// SDL reports touches as fractions of the window, so the size in pixels scales them and no
    /// pixel density is applied.
    /// </summary>
    static Vector2 PositionOf(in SDL_TouchFingerEvent finger) =>
        Screen.FromWindow(new(finger.x * Screen.WindowSize.Width, finger.y * Screen.WindowSize.Height));

    Vector2 FromPoints(float x, float y) => Screen.FromWindow(new Vector2(x, y) * SDL_GetWindowPixelDensity(window));
}
