/*
 * Turns the window's queued SDL events into calls on Input, Runtime and Close, and gives the
 * engine's text fields the clipboard and the system's text input. PumpEvents drains the queue at
 * the start of each frame in Run, before the step, and passes every event to Handle. Pointer
 * positions go from window coordinates to canvas units, and the caret goes the other way, both
 * through Density and Letterbox, which rely on the sizes that FitScreen last stored.
 */
using SDL;
using Vantor.Engine.Ui;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Vantor.Engine.Hosting;

public sealed unsafe partial class WindowHost : ITextHost
{
    /// <summary>
    /// Keys missing here are dropped as presses; what they type still arrives as text input events.
    /// Both Enter keys map to one.
    /// </summary>
    static readonly Dictionary<SDL_Keycode, Key> keys = new()
    {
        [SDL_Keycode.SDLK_BACKSPACE] = Key.Backspace,
        [SDL_Keycode.SDLK_DELETE] = Key.Delete,
        [SDL_Keycode.SDLK_LEFT] = Key.Left,
        [SDL_Keycode.SDLK_RIGHT] = Key.Right,
        [SDL_Keycode.SDLK_UP] = Key.Up,
        [SDL_Keycode.SDLK_DOWN] = Key.Down,
        [SDL_Keycode.SDLK_HOME] = Key.Home,
        [SDL_Keycode.SDLK_END] = Key.End,
        [SDL_Keycode.SDLK_RETURN] = Key.Enter,
        [SDL_Keycode.SDLK_KP_ENTER] = Key.Enter,
        [SDL_Keycode.SDLK_ESCAPE] = Key.Escape,
        [SDL_Keycode.SDLK_TAB] = Key.Tab,
        [SDL_Keycode.SDLK_A] = Key.A,
        [SDL_Keycode.SDLK_C] = Key.C,
        [SDL_Keycode.SDLK_V] = Key.V,
        [SDL_Keycode.SDLK_X] = Key.X,
        [SDL_Keycode.SDLK_F12] = Key.F12,
    };

    string ITextHost.Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    static float Density => SDL_GetWindowPixelDensity(Gpu.Window);

    /// <summary>
    /// The bar left of the screen, in pixels. Only the width is ever cut: a 2000 by 1600 window
    /// gets a 1200 wide screen, so 400.
    /// </summary>
    Vector2 Letterbox => new((pixelWidth - Screen.PixelWidth) / 2, 0);

    void ITextHost.BeginTyping(Rect caret)
    {
        // Canvas y points up, so the caret's top is its Max.Y. The bar is added in pixels, before
        // the division into SDL's window coordinates.
        var top = (Screen.ToPixels(new(caret.Min.X, caret.Max.Y)) + Letterbox) / Density;
        var area = new SDL_Rect
        {
            x = (int)top.X,
            y = (int)top.Y,
            w = 1,
            h = (int)(caret.Height * Screen.PixelsPerUnit / Density),
        };
        SDL_SetTextInputArea(Gpu.Window, &area, 0);
        // Calling again while typing only moves the area.
        if (!SDL_TextInputActive(Gpu.Window))
            SDL_StartTextInput(Gpu.Window);
    }

    void ITextHost.EndTyping() => SDL_StopTextInput(Gpu.Window);

    // Once the connection to the display is cut, the X library may hold for good whatever asks it more.
    void PumpEvents()
    {
        SDL_Event next;
        while (!Gpu.DisplayGone && SDL_PollEvent(&next))
            Handle(next);
    }

    void Handle(SDL_Event e)
    {
        switch (e.Type)
        {
            // The window's close button asks the window to close, and only the close of the process's last top-level
            // window becomes a quit: the game ends on the ask, whatever else is open.
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                Close();
                break;
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                FitScreen();
                break;
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                // Only minimizing pauses; while paused, Run steps without drawing and at a lower
                // rate.
                Runtime.SetPaused(e.Type == SDL_EVENT_WINDOW_MINIMIZED);
                break;
            case SDL_EVENT_MOUSE_MOTION:
                MovePointer(e.motion.x, e.motion.y);
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                // The pointer moves first, so that the press lands where the button went down and
                // not at the last motion.
                MovePointer(e.button.x, e.button.y);
                Input.PressPointer();
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                MovePointer(e.button.x, e.button.y);
                Input.ReleasePointer();
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                Input.TurnWheel(e.wheel.y);
                break;
            case SDL_EVENT_KEY_DOWN when keys.TryGetValue(e.key.key, out var key):
                Input.PressKey(key, ModifiersOf(e.key.mod));
                break;
            case SDL_EVENT_TEXT_INPUT:
                Input.TypeText(e.text.GetText() ?? "");
                break;
            case SDL_EVENT_TEXT_EDITING:
                Input.ComposeText(e.edit.GetText() ?? "");
                break;
        }
    }

    /// <summary>
    /// The inverse of BeginTyping's path: at density 2 with a bar of 400, x 500 becomes 1000, then
    /// 600, the middle of a 1200 wide screen, thus canvas 0.
    /// </summary>
    void MovePointer(float x, float y) => Input.MovePointer(Screen.ToCanvas(new Vector2(x, y) * Density - Letterbox));

    /// <summary>
    /// Each mask covers the left and right key, so any shared bit counts.
    /// </summary>
    static KeyModifiers ModifiersOf(SDL_Keymod held) =>
        ((held & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? KeyModifiers.Shift : 0)
        | ((held & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0 ? KeyModifiers.Control : 0);
}
