/*
 * Plays one full game with pad presses as the only input, from the menu to the finish event. Each
 * pass of the main loop looks at the screen and makes one of three moves: pick a cell and answer
 * its question, spin, or let half a second go by. The checks at the end hold the answers given
 * against the recorded events and then close the win popup.
 */
using Reelix.Testing;

namespace Reelix.Game.Tests.Desktop;

public sealed class PadGameTests
{
    /// <summary>
    /// GameStates.ArrowsTo gives its route as arrow keys; this turns each one into the matching pad
    /// button.
    /// </summary>
    private static readonly Dictionary<Key, PadButton> Dpad = new()
    {
        [Key.Up] = PadButton.DpadUp,
        [Key.Down] = PadButton.DpadDown,
        [Key.Left] = PadButton.DpadLeft,
        [Key.Right] = PadButton.DpadRight,
    };

    [Fact]
    public void A_whole_game_is_played_with_the_pad_alone_from_the_menu_through_the_tutorial_to_its_end()
    {
        using var game = new GameScene();
        var host = game.Host;
        var view = GameStates.View(game);

        host.PressPad(PadButton.Start);
        Assert.True(host.IsActive(TutorialParts.Root));
        // The page limit keeps a tutorial that never closes from hanging the test: the check after
        // the loop fails instead.
        for (var page = 0; page < 8 && host.IsActive(TutorialParts.Root); page++)
        {
            host.PressPad(PadButton.Start);
            host.Step();
        }

        Assert.False(host.IsActive(TutorialParts.Root));
        Assert.Equal("Spin (5)", game.SpinCaption);
        var answers = 0;
        for (var moment = 0; moment < 400 && !game.EventKeys.Contains("gpy_game_finish"); moment++)
        {
            if (view.CellsCanBePicked)
            {
                foreach (var arrow in GameStates.ArrowsTo(GameStates.FirstCategoryCell(game)))
                {
                    host.PressPad(Dpad[arrow]);
                }

                host.PressPad(PadButton.South);
                Assert.True(game.QuestionShown);
                host.Step();
                var right = game.RightAnswer();
                // One press more than the index: with right = 2 the pad goes down three times, the
                // first press landing on answer 0.
                for (var press = 0; press <= right; press++)
                {
                    host.PressPad(PadButton.DpadDown);
                }

                host.PressPad(PadButton.South);
                answers++;
                game.FinishRound();
            }
            else if (view.Widgets.SpinButton.Interactable)
            {
                host.PressPad(PadButton.Start);
            }
            else
            {
                host.Advance(0.5);
            }
        }

        Assert.Contains("gpy_game_finish", game.EventKeys);
        var results = game.Amplitude.Events.Where(entry => entry.Key == "gpy_answer_sent").Select(entry => entry.Properties["result"]).ToList();
        Assert.Equal(answers, results.Count);
        // The lower bound matters, as a game without answers would pass the two checks around it
        // on an empty list.
        Assert.InRange(answers, 1, 20);
        Assert.All(results, result => Assert.Equal("win", result));

        // Right answers all along line up the Bonkos: the jackpot, taken with B.
        host.Advance(2);
        Assert.True(host.IsActive(WinPopupParts.Root));
        host.PressPad(PadButton.East);
        host.Advance(2);
        Assert.False(host.IsActive(WinPopupParts.Root));
    }
}
