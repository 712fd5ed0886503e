/*
 * Turns SDL scan codes into engine keys through a flat array indexed by the scan code's number.
 * Build fills the array once, when the type is initialised, and Find afterwards only checks the
 * range and reads one element, so a lookup searches nothing and changes nothing. Keys without a
 * regular order are listed as pairs; letters, digits, function keys and keypad digits are filled
 * in by counting loops, which rely on SDL_Scancode and Key numbering those runs in the same order.
 */
using SDL;

namespace Corvane.Engine.Sdl;

/// <summary>
/// Which engine key a physical key is, by its scan code (its place on the keyboard, whatever the layout); the
/// keypad keeps keys of its own, so a game decides itself whether keypad 1 means 1.
/// </summary>
internal static class ScancodeKeys
{
    /// <summary>
    /// Build works from its own locals alone, so it needs no other static field to be set first. An
    /// exception in it would surface as a TypeInitializationException at the first use of this
    /// class.
    /// </summary>
    private static readonly Key[] ByScancode = Build();

    /// <summary>The engine key for <paramref name="scancode"/>, or <see cref="Key.None"/> for keys the engine does not name.</summary>
    public static Key Find(SDL_Scancode scancode)
    {
        var index = (int)scancode;
        // Codes past the right meta key, the table's last slot, give Key.None here instead of an
        // index error. Unlisted codes inside the range, such as F13, read a slot that was never
        // written.
        return index >= 0 && index < ByScancode.Length ? ByScancode[index] : Key.None;
    }

    private static Key[] Build()
    {
        (SDL_Scancode Scancode, Key Key)[] pairs =
        [
            (SDL_Scancode.SDL_SCANCODE_RETURN, Key.Enter),
            (SDL_Scancode.SDL_SCANCODE_ESCAPE, Key.Escape),
            (SDL_Scancode.SDL_SCANCODE_BACKSPACE, Key.Backspace),
            (SDL_Scancode.SDL_SCANCODE_TAB, Key.Tab),
            (SDL_Scancode.SDL_SCANCODE_SPACE, Key.Space),
            (SDL_Scancode.SDL_SCANCODE_MINUS, Key.Minus),
            (SDL_Scancode.SDL_SCANCODE_EQUALS, Key.Equals),
            (SDL_Scancode.SDL_SCANCODE_LEFTBRACKET, Key.LeftBracket),
            (SDL_Scancode.SDL_SCANCODE_RIGHTBRACKET, Key.RightBracket),
            (SDL_Scancode.SDL_SCANCODE_BACKSLASH, Key.Backslash),
            (SDL_Scancode.SDL_SCANCODE_SEMICOLON, Key.Semicolon),
            (SDL_Scancode.SDL_SCANCODE_APOSTROPHE, Key.Apostrophe),
            (SDL_Scancode.SDL_SCANCODE_GRAVE, Key.Grave),
            (SDL_Scancode.SDL_SCANCODE_COMMA, Key.Comma),
            (SDL_Scancode.SDL_SCANCODE_PERIOD, Key.Period),
            (SDL_Scancode.SDL_SCANCODE_SLASH, Key.Slash),
            (SDL_Scancode.SDL_SCANCODE_CAPSLOCK, Key.CapsLock),
            (SDL_Scancode.SDL_SCANCODE_PRINTSCREEN, Key.PrintScreen),
            (SDL_Scancode.SDL_SCANCODE_SCROLLLOCK, Key.ScrollLock),
            (SDL_Scancode.SDL_SCANCODE_PAUSE, Key.Pause),
            (SDL_Scancode.SDL_SCANCODE_INSERT, Key.Insert),
            (SDL_Scancode.SDL_SCANCODE_HOME, Key.Home),
            (SDL_Scancode.SDL_SCANCODE_PAGEUP, Key.PageUp),
            (SDL_Scancode.SDL_SCANCODE_DELETE, Key.Delete),
            (SDL_Scancode.SDL_SCANCODE_END, Key.End),
            (SDL_Scancode.SDL_SCANCODE_PAGEDOWN, Key.PageDown),
            (SDL_Scancode.SDL_SCANCODE_RIGHT, Key.Right),
            (SDL_Scancode.SDL_SCANCODE_LEFT, Key.Left),
            (SDL_Scancode.SDL_SCANCODE_DOWN, Key.Down),
            (SDL_Scancode.SDL_SCANCODE_UP, Key.Up),
            (SDL_Scancode.SDL_SCANCODE_NUMLOCKCLEAR, Key.NumLock),
            (SDL_Scancode.SDL_SCANCODE_KP_DIVIDE, Key.KeypadDivide),
            (SDL_Scancode.SDL_SCANCODE_KP_MULTIPLY, Key.KeypadMultiply),
            (SDL_Scancode.SDL_SCANCODE_KP_MINUS, Key.KeypadMinus),
            (SDL_Scancode.SDL_SCANCODE_KP_PLUS, Key.KeypadPlus),
            (SDL_Scancode.SDL_SCANCODE_KP_ENTER, Key.KeypadEnter),
            (SDL_Scancode.SDL_SCANCODE_KP_0, Key.Keypad0),
            (SDL_Scancode.SDL_SCANCODE_KP_PERIOD, Key.KeypadPeriod),
            (SDL_Scancode.SDL_SCANCODE_APPLICATION, Key.Menu),
            (SDL_Scancode.SDL_SCANCODE_LCTRL, Key.LeftControl),
            (SDL_Scancode.SDL_SCANCODE_LSHIFT, Key.LeftShift),
            (SDL_Scancode.SDL_SCANCODE_LALT, Key.LeftAlt),
            (SDL_Scancode.SDL_SCANCODE_LGUI, Key.LeftMeta),
            (SDL_Scancode.SDL_SCANCODE_RCTRL, Key.RightControl),
            (SDL_Scancode.SDL_SCANCODE_RSHIFT, Key.RightShift),
            (SDL_Scancode.SDL_SCANCODE_RALT, Key.RightAlt),
            (SDL_Scancode.SDL_SCANCODE_RGUI, Key.RightMeta),
        ];

        // One slot for each code from 0 up to the right meta key, the highest code entered below;
        // a pair with a higher code would need a longer table. Slots left unwritten hold Key's
        // zero value, so Find's promise of Key.None for them depends on that member being zero.
        var table = new Key[(int)SDL_Scancode.SDL_SCANCODE_RGUI + 1];
        foreach (var (scancode, key) in pairs)
        {
            table[(int)scancode] = key;
        }

        // Letters, the digit row (1 … 9, then 0), F1 … F12 and keypad 1 … 9 come in runs in both orders.
        for (var i = 0; i < 26; i++)
        {
            // With i = 2, the scan code for C gets Key.A + 2, so the letters of Key must stay
            // contiguous and alphabetical.
            table[(int)SDL_Scancode.SDL_SCANCODE_A + i] = Key.A + i;
        }

        // Stops at 9 because SDL puts 0 right after 9 in both runs: a tenth step would overwrite
        // the Keypad0 entry set from the pairs.
        for (var i = 0; i < 9; i++)
        {
            table[(int)SDL_Scancode.SDL_SCANCODE_1 + i] = Key.Digit1 + i;
            table[(int)SDL_Scancode.SDL_SCANCODE_KP_1 + i] = Key.Keypad1 + i;
        }

        table[(int)SDL_Scancode.SDL_SCANCODE_0] = Key.Digit0;
        for (var i = 0; i < 12; i++)
        {
            // Twelve steps exactly: SDL's code after F12 is Print Screen, already filled from the
            // pairs.
            table[(int)SDL_Scancode.SDL_SCANCODE_F1 + i] = Key.F1 + i;
        }

        return table;
    }
}
