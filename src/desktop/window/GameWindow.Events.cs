/*
 * Passes what happens to the window, mouse and keyboard on to the runtime. PumpEvents drains SDL's
 * queue and gives each event to Handle, which turns it into a call on the runtime or its input
 * state, with ToScreen converting pointer positions and ToKey translating keys. Events that match
 * no case are dropped.
 */
using System.Numerics;
using Platform;
using Platform.Input;
using SDL;
using static SDL.SDL3;

namespace Desktop;

public sealed unsafe partial class GameWindow
{
    private void PumpEvents(Runtime runtime)
    {
        SDL_Event next;
        // Empties the whole queue in one go, so that input does not lag behind the frames.
        while (SDL_PollEvent(&next))
            Handle(next, runtime);
    }

    private void Handle(in SDL_Event happened, Runtime runtime)
    {
        InputState input = runtime.Input;
        switch (happened.Type)
        {
            // SDL turns closing the window, Ctrl+C and a termination signal into this one event.
            case SDL_EventType.SDL_EVENT_QUIT:
                runtime.RequestQuit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                runtime.SetPaused(true);
                break;
            // A minimised window may come back maximised, so either event ends the pause.
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                runtime.SetPaused(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                FitScreen();
                runtime.Resize(ScreenWidth, ScreenHeight);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                input.MovePointer(ToScreen(happened.motion.x, happened.motion.y));
                break;
            // Other mouse buttons fail the condition and are ignored, here and on release.
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.PressPointer(ToScreen(happened.button.x, happened.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.ReleasePointer(ToScreen(happened.button.x, happened.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                input.TurnWheel(happened.wheel.y);
                break;
            // SDL repeats this event while a key is held, so one long press can call PressKey many
            // times.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when ToKey(happened.key) is { } key:
                input.PressKey(key);
                break;
            // Typed characters come through this event, separate from key presses, so the keyboard
            // layout is already applied.
            case SDL_EventType.SDL_EVENT_TEXT_INPUT when happened.text.GetText() is { } text:
                input.TypeText(text);
                break;
        }
    }

    /// <summary>
    /// SDL gives positions in window units, while the letterbox is in pixels: at a density of 2,
    /// (100, 50) becomes (200, 100) before the letterbox maps it.
    /// </summary>
    private Vector2 ToScreen(float x, float y) =>
        _device.Screen.ToScreen(new Vector2(x, y) * SDL_GetWindowPixelDensity(_window));

    /// <summary>
    /// Null means that the press is not passed on. C and V count as keys while Ctrl is held;
    /// without it they yield null and can arrive as text alone.
    /// </summary>
    private static Key? ToKey(in SDL_KeyboardEvent pressed) => pressed.key switch
    {
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_GRAVE => Key.Backquote,
        SDL_Keycode.SDLK_M => Key.M,
        SDL_Keycode.SDLK_C when (pressed.mod & SDL_Keymod.SDL_KMOD_CTRL) != 0 => Key.Copy,
        SDL_Keycode.SDLK_V when (pressed.mod & SDL_Keymod.SDL_KMOD_CTRL) != 0 => Key.Paste,
        _ => null,
    };
}
