/*
 * Checks two input rules without opening a window: how SDL scan codes map to engine keys, and
 * which clicks ClickEcho treats as copies. ClickEcho carries state from call to call, so the steps
 * of its test depend on their order and on the times passed in.
 */
using SDL;

namespace Corvane.Engine.Sdl.Tests;

public sealed class InputTranslationTests
{
    private const ulong Millisecond = 1_000_000;

    /// <summary>
    /// Codes without an engine key, including a number outside SDL's range, must give Key.None
    /// instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(SDL_Scancode.SDL_SCANCODE_A, Key.A)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_Z, Key.Z)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_1, Key.Digit1)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_9, Key.Digit9)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_0, Key.Digit0)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_KP_1, Key.Keypad1)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_KP_4, Key.Keypad4)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_KP_0, Key.Keypad0)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_KP_ENTER, Key.KeypadEnter)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_RETURN, Key.Enter)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_F11, Key.F11)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_F12, Key.F12)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_UP, Key.Up)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_RGUI, Key.RightMeta)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_NONUSBACKSLASH, Key.None)]
    [InlineData((SDL_Scancode)9999, Key.None)]
    public void Scan_codes_name_the_engine_key_in_the_same_place_on_the_keyboard(SDL_Scancode scancode, Key key) =>
        Assert.Equal(key, ScancodeKeys.Find(scancode));

    [Fact]
    public void Every_engine_key_has_a_scan_code()
    {
        // Both sorted lists must match item for item, so a key reached from two scan codes fails
        // just as a missing one does.
        var found = Enumerable.Range(0, 512).Select(code => ScancodeKeys.Find((SDL_Scancode)code)).Where(key => key != Key.None).ToList();

        Assert.Equal(Enum.GetValues<Key>().Where(key => key != Key.None).Order(), found.Order());
    }

    [Fact]
    public void A_click_repeated_at_once_at_the_same_point_is_dropped_and_nothing_else_is()
    {
        var echo = new ClickEcho();

        // A click, then its copy a fraction of a millisecond later: the copy goes, press and release.
        Assert.False(echo.IsEchoPress(1, 10, 20, 100 * Millisecond));
        Assert.False(echo.IsEchoRelease(1, 10, 20, 100 * Millisecond));
        // 300,000 is 0.3 of a Millisecond after the first click, at the same point, so press and
        // release are both dropped.
        Assert.True(echo.IsEchoPress(1, 10, 20, (100 * Millisecond) + 300_000));
        Assert.True(echo.IsEchoRelease(1, 10, 20, (100 * Millisecond) + 300_000));

        // A real double click, tens of milliseconds apart, counts twice.
        Assert.False(echo.IsEchoPress(1, 10, 20, 200 * Millisecond));
        Assert.False(echo.IsEchoRelease(1, 10, 20, 201 * Millisecond));
        // This press comes 39 ms after the last release, which is far enough apart to count.
        Assert.False(echo.IsEchoPress(1, 10, 20, 240 * Millisecond));
        Assert.False(echo.IsEchoRelease(1, 10, 20, 241 * Millisecond));

        // At once but somewhere else, or after a key: a new click.
        Assert.False(echo.IsEchoPress(1, 50, 60, 241 * Millisecond));
        Assert.False(echo.IsEchoRelease(1, 50, 60, 241 * Millisecond));
        // Without this call the next press would match the click just finished in both point and
        // time, and would be dropped.
        echo.Interrupt();
        Assert.False(echo.IsEchoPress(1, 50, 60, 241 * Millisecond));
        Assert.False(echo.IsEchoRelease(1, 50, 60, 241 * Millisecond));

        // A press held and let go elsewhere is no click, so nothing after it is its copy.
        Assert.False(echo.IsEchoPress(1, 70, 80, 300 * Millisecond));
        Assert.False(echo.IsEchoRelease(1, 90, 80, 350 * Millisecond));
        // Point and time equal those of the last release, but that press began at x 70 and ended
        // at 90, so no click was completed to copy.
        Assert.False(echo.IsEchoPress(1, 90, 80, 350 * Millisecond));
    }
}
