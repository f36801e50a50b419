/*
 * Translates the SDL events that PollEvents does not handle itself into calls that queue them on
 * InputState.Current. FeedInput chooses by event type: keys and buttons are first mapped to the
 * runtime's own enums, and mouse positions pass through ToScreen. Fingers go through FeedTouch,
 * which keeps the list that ties each system finger id to a small number for as long as the finger
 * is down.
 */
using SDL;
using static SDL.SDL3;
using static SDL.SDL_EventType;

namespace Jex.Runtime.Host;

public sealed unsafe partial class Window
{
    // The system's finger ids are arbitrary; the runtime's are the places in this list, the lowest free one first.
    private readonly List<SDL_FingerID?> fingers = [];

    /// <summary>
    /// Both Enter keys give Key.Return. A key without an entry here is still queued, as Key.Other.
    /// </summary>
    private static Key KeyOf(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Return,
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_GRAVE => Key.BackQuote,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_LCTRL => Key.LeftControl,
        SDL_Keycode.SDLK_RCTRL => Key.RightControl,
        SDL_Keycode.SDLK_LSHIFT => Key.LeftShift,
        SDL_Keycode.SDLK_RSHIFT => Key.RightShift,
        _ => Key.Other,
    };

    /// <summary>
    /// Null for a further button makes the guard in FeedInput fail, so that button's events are
    /// dropped.
    /// </summary>
    private static MouseButton? ButtonOf(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
        SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
        SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
        _ => null,
    };

    private void FeedInput(in SDL_Event next)
    {
        var input = InputState.Current;
        switch (next.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                input.QueueMouseMove(ToScreen(next.motion.x, next.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when ButtonOf(next.button.Button) is { } button:
                input.QueueMouseButton(button, next.button.down, ToScreen(next.button.x, next.button.y));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                input.QueueWheel(new Vector2(next.wheel.x, next.wheel.y));
                break;
            case SDL_EVENT_FINGER_DOWN:
                FeedTouch(next.tfinger, TouchPhase.Began);
                break;
            case SDL_EVENT_FINGER_MOTION:
                FeedTouch(next.tfinger, TouchPhase.Moved);
                break;
            case SDL_EVENT_FINGER_UP:
                FeedTouch(next.tfinger, TouchPhase.Ended);
                break;
            case SDL_EVENT_FINGER_CANCELED:
                FeedTouch(next.tfinger, TouchPhase.Cancelled);
                break;
            // Repeats are dropped, so a held key queues one press until it comes up.
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP when !next.key.repeat:
                input.QueueKey(KeyOf(next.key.key), next.key.down);
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                input.QueueFocus(next.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
        }
    }

    private void FeedTouch(in SDL_TouchFingerEvent touch, TouchPhase phase)
    {
        int id = fingers.IndexOf(touch.fingerID);
        // Only a press may claim a place; a move or lift of a finger that has none is ignored.
        if (id < 0 && phase != TouchPhase.Began)
            return;

        if (id < 0)
        {
            // The list grows only when no place is free. With A and B down, lifting A leaves
            // [null, B]; the next finger gets id 0, and one after that gets id 2.
            if (!fingers.Contains(null))
                fingers.Add(null);
            id = fingers.IndexOf(null);
        }

        // A lift or cancel frees the place at once, while the event queued below still carries its
        // id.
        fingers[id] = phase is TouchPhase.Began or TouchPhase.Moved ? touch.fingerID : null;
        // SDL gives touches as fractions of the window with y running down. At a height of 720, a
        // y of 0.25 becomes 540 from the bottom.
        InputState.Current.QueueTouch(id, phase, new Vector2(touch.x, 1 - touch.y) * Screen.Size);
    }

    // The system names a pixel by its top left corner; its middle lies on the screen whichever way y runs.
    private Vector2 ToScreen(float x, float y)
    {
        float density = SDL_GetWindowPixelDensity(handle);
        // With a density of 2 and a height of 720, the point (10, 10) becomes (20.5, 699.5).
        return new Vector2(x * density + 0.5f, Screen.Height - y * density - 0.5f);
    }
}
