/*
 * Plays the real scene through a virtual SDL gamepad and prints what happened, with an exit code
 * for the calling process. Button changes go from the pad through SDL into the host's input, and
 * the game notices them only when the host is stepped, so input and steps alternate throughout.
 * Run leaves the tutorial, then repeats spin, pick and answer until a popup ends the game.
 * PickWithTheRing and FocusAnswer drive the menus by the same taps, while the scene is read
 * directly to learn the right answer and check the focus.
 */
using Corvane.Engine.Sdl;
using Corvane.Presentation.Screens.Question;
using Corvane.Scripts.EngineDelivery.Scenes;
using SDL;

namespace Reelix.Desktop.Tests;

/// <summary>
/// A whole game of the real scene on the headless host, played with nothing but a virtual pad: Start plays and
/// spins, East skips the tutorial, the D-pad and the stick move the ring and the answer focus, South picks and
/// answers. Prints each turn and, at the end, the game events the analytics received.
/// </summary>
internal static class PadGameSession
{
    /// <summary>
    /// Cells are numbered down the columns: cell / 3 is the column and cell % 3 the row, so 1, 4
    /// and 7 are the middle row. Each of the nine cells appears once.
    /// </summary>
    private static readonly int[] PaylineFirst = [1, 4, 7, 0, 2, 3, 5, 6, 8];

    /// <summary>
    /// Returns 1 when SDL's gamepads cannot be opened or the log counted an error, otherwise 0.
    /// Game results affect only the printed lines, so the caller must check those too.
    /// </summary>
    public static int Run()
    {
        using var log = new EngineLog(Console.Out);
        using var game = new GameScene(new InMemoryPreferences(), seed: 3);
        var host = game.Host;
        using var pads = SdlGamepads.TryOpen(log, host.Services.Input.PressPad, host.Services.Input.ReleasePad);
        if (pads is null)
        {
            return 1;
        }

        using var pad = new VirtualPad(pads);
        // Press and release each get their own step; set together before one step, the press could
        // go unseen.
        void Tap(SDL_GamepadButton button)
        {
            pad.Set(button, down: true);
            host.Step();
            pad.Set(button, down: false);
            host.Step();
        }

        Tap(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_START);
        Console.WriteLine($"tutorial: {host.IsActive(TutorialParts.Root)}");
        Tap(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_EAST);
        Console.WriteLine($"slot screen: {game.SlotScreenShown && !host.IsActive(TutorialParts.Root)}");

        // The count is taken once the slot screen is up, so a later rise means the scene was
        // loaded again. The loop stops on that, on an ending popup or after 20 turns, which keeps
        // a stuck game from running forever.
        var loads = game.Loads;
        for (var turn = 1; turn <= 20 && game.Loads == loads && Ending(host) is null; turn++)
        {
            Tap(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_START);
            host.Advance(GameScene.SpinTime);
            if (!game.View.CellsCanBePicked)
            {
                Console.WriteLine($"turn {turn}: nothing to pick");
                // A spin without a pick still uses up one of the 20 turns.
                host.Advance(GameScene.SpinTime);
                continue;
            }

            var cell = PickWithTheRing(game, pad, Tap);
            var right = game.RightAnswer();
            var focused = FocusAnswer(game, right, Tap);
            Tap(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH);
            game.FinishRound();
            Console.WriteLine($"turn {turn}: cell {cell}, answer {right} focused {focused}, question gone {!game.QuestionShown}");
        }

        var ending = Ending(host);
        Console.WriteLine($"ending: {ending?.Value ?? "none"}");
        Tap(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_EAST);
        host.Advance(1);
        Console.WriteLine($"reloaded: {game.Loads > loads}");
        Console.WriteLine($"events: {string.Join(' ', game.EventKeys)}");
        var results = game.Amplitude.Events.Where(entry => entry.Key == "gpy_answer_sent").Select(entry => entry.Properties["result"]);
        Console.WriteLine($"answers: {string.Join(' ', results)}");
        return log.ErrorCount == 0 ? 0 : 1;
    }

    /// <summary>Shows the ring (the stick's first push), walks it to each pay-line cell first and presses South until a question comes.</summary>
    private static int PickWithTheRing(GameScene game, VirtualPad pad, Action<SDL_GamepadButton> tap)
    {
        // Full deflection of a signed 16-bit axis. The stick is centred again afterwards so that
        // it does not stay held during the D-pad walk.
        pad.Tilt(SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY, -32768);
        game.Host.Step();
        pad.Tilt(SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY, 0);
        game.Host.Step();
        // The walk assumes the ring starts on the centre cell and tracks its position by counting
        // taps. From 7 to 0 it taps left twice (7, 4, 1) and then up once (0). The count carries
        // over from cell to cell, so a tap the ring ignored would put all later moves off.
        var at = 4;
        foreach (var cell in PaylineFirst)
        {
            for (; at / 3 < cell / 3; at += 3)
            {
                tap(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_RIGHT);
            }

            for (; at / 3 > cell / 3; at -= 3)
            {
                tap(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_LEFT);
            }

            for (; at % 3 < cell % 3; at++)
            {
                tap(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_DOWN);
            }

            for (; at % 3 > cell % 3; at--)
            {
                tap(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_UP);
            }

            tap(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH);
            if (game.QuestionShown)
            {
                game.Host.Step();
                return cell;
            }
        }

        throw new InvalidOperationException("No cell asked a question.");
    }

    /// <summary>Moves the focus down the answers until it rests on <paramref name="answer"/>.</summary>
    private static bool FocusAnswer(GameScene game, int answer, Action<SDL_GamepadButton> tap)
    {
        var target = game.Host.Get(QuestionScreenParts.Answer(answer)).GetComponent<Button>();
        // The press comes before the check, so even a focus already on the target is moved first.
        // Eight presses bound the search, and false is printed by the caller, not thrown.
        for (var step = 0; step < 8; step++)
        {
            tap(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_DOWN);
            if (ReferenceEquals(game.Scene.Focus.Focused, target))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Returns the first active popup in the listed order, or null while the game is still being
    /// played.
    /// </summary>
    private static NodePath? Ending(HeadlessHost host)
    {
        foreach (var root in new[] { WinPopupParts.Root, GameOverPopupParts.Root, BuyMoreTurnsPopupParts.Root })
        {
            if (host.IsActive(root))
            {
                return root;
            }
        }

        return null;
    }
}
