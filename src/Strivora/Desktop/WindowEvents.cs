/*
 * Drains SDL's event queue and turns what it finds into calls on the window, the runtime and the
 * shell. Pump hands one event at a time to Handle, which chooses by event type; key events go on
 * to the overload for keyboard events, which asks ToKey for the game's key. Pointer positions pass
 * through the window's ToScreen before they reach the runtime. An event that matches no case is
 * dropped.
 */
using System.Numerics;
using SDL;
using Strivora.Engine.Hosting;
using Strivora.Engine.Inputs;
using static SDL.SDL3;

namespace Strivora.Desktop;

/// <summary>Passes the window's queued events on to the game, in their order, so that none is lost between frames.</summary>
internal sealed class WindowEvents(Window window, Runtime runtime, DesktopShell shell)
{
    /// <summary>
    /// Returns once the queue is empty, so it has to be called again and again while the window
    /// lives. SDL wants events polled on the thread that set up its video.
    /// </summary>
    public unsafe void Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);
    }

    /// <summary>
    /// Goes by the key's position, not its printed letter: on an AZERTY keyboard the key marked A
    /// arrives as SDL's Q. The letter arm needs Key's letters to be as consecutive as SDL's: D lies
    /// three after A and so becomes Key.A + 3. The system key counts as Control on macOS and falls
    /// through to None elsewhere.
    /// </summary>
    private static Key ToKey(SDL_Scancode position) => position switch
    {
        >= SDL_Scancode.SDL_SCANCODE_A and <= SDL_Scancode.SDL_SCANCODE_Z =>
            Key.A + (position - SDL_Scancode.SDL_SCANCODE_A),
        SDL_Scancode.SDL_SCANCODE_LEFT => Key.Left,
        SDL_Scancode.SDL_SCANCODE_RIGHT => Key.Right,
        SDL_Scancode.SDL_SCANCODE_UP => Key.Up,
        SDL_Scancode.SDL_SCANCODE_DOWN => Key.Down,
        SDL_Scancode.SDL_SCANCODE_SPACE => Key.Space,
        SDL_Scancode.SDL_SCANCODE_RETURN or SDL_Scancode.SDL_SCANCODE_KP_ENTER => Key.Enter,
        SDL_Scancode.SDL_SCANCODE_ESCAPE => Key.Escape,
        SDL_Scancode.SDL_SCANCODE_TAB => Key.Tab,
        SDL_Scancode.SDL_SCANCODE_BACKSPACE => Key.Backspace,
        SDL_Scancode.SDL_SCANCODE_DELETE => Key.Delete,
        SDL_Scancode.SDL_SCANCODE_HOME => Key.Home,
        SDL_Scancode.SDL_SCANCODE_END => Key.End,
        SDL_Scancode.SDL_SCANCODE_LSHIFT or SDL_Scancode.SDL_SCANCODE_RSHIFT => Key.Shift,
        SDL_Scancode.SDL_SCANCODE_LCTRL or SDL_Scancode.SDL_SCANCODE_RCTRL => Key.Control,
        SDL_Scancode.SDL_SCANCODE_LGUI or SDL_Scancode.SDL_SCANCODE_RGUI when OperatingSystem.IsMacOS() => Key.Control,
        _ => Key.None,
    };

    private void Handle(SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                shell.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                window.Surface.Invalidate();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                runtime.SetFocus(e.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                runtime.Send(InputEvent.PointerMoved(window.ToScreen(e.motion.x, e.motion.y)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                runtime.Send(InputEvent.PointerDown(window.ToScreen(e.button.x, e.button.y)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                runtime.Send(InputEvent.PointerUp(window.ToScreen(e.button.x, e.button.y)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                // The scroll amounts go on as SDL gives them; just the pointer position is
                // converted.
                runtime.Send(InputEvent.Wheel(
                    window.ToScreen(e.wheel.mouse_x, e.wheel.mouse_y), new Vector2(e.wheel.x, e.wheel.y)));
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                Handle(e.key);
                break;
            // An event without text fails the pattern and is dropped, so Typed gets no null.
            case SDL_EventType.SDL_EVENT_TEXT_INPUT when e.text.GetText() is { } text:
                runtime.Send(InputEvent.Typed(text));
                break;
        }
    }

    private void Handle(SDL_KeyboardEvent e)
    {
        // Acts on the first press alone, so holding F11 does not flip the mode back and forth. Its
        // repeats and its release reach ToKey, which gives None, and so nothing is sent.
        if (e.scancode == SDL_Scancode.SDL_SCANCODE_F11 && e.down && !e.repeat)
            window.ToggleFullScreen();
        else if (ToKey(e.scancode) is not Key.None and var key)
            runtime.Send(!e.down ? InputEvent.KeyUp(key) : e.repeat ? InputEvent.KeyRepeat(key) : InputEvent.KeyDown(key));
    }
}
