using Corvane.Core.MainApplication.Infrastructure.Questions;
using Corvane.Presentation.Screens.Question;

namespace Reelix.Game.Tests.Drawing;

/// <summary>Every question of the shipped bank on the real question screen, with and without larger text.</summary>
public sealed class LargerTextTests
{
    [Fact]
    public void With_larger_text_every_question_and_answer_of_the_bank_fits_its_box_and_none_is_drawn_smaller_than_before()
    {
        var normal = Layouts(largerText: false);
        var larger = Layouts(largerText: true);

        Assert.Equal(normal.Count, larger.Count);
        Assert.True(normal.Count > 100, $"only {normal.Count} texts laid out");
        foreach (var (text, layout) in larger)
        {
            Assert.True(layout.Fits, $"'{text}' overflows its box with larger text");
            Assert.True(normal[text].Fits, $"'{text}' overflows its box");
            Assert.True(layout.Size >= normal[text].Size - 0.01f, $"'{text}' is drawn at {layout.Size} with larger text, at {normal[text].Size} without");
        }

        // One size up for most: the rest were shrunk to fit before and still are.
        var grown = larger.Count(entry => entry.Value.Size > normal[entry.Key].Size + 0.01f);
        Assert.True(grown > larger.Count * 0.8, $"only {grown} of {larger.Count} texts grew");
    }

    /// <summary>
    /// The question's and the answers' layouts, keyed by their text, as the screen draws them: every line must lie in
    /// its label's box (the canvas is scaled as a whole into any window, so this holds at 540 × 960 as at 720 × 1280).
    /// </summary>
    private static Dictionary<string, (bool Fits, float Size)> Layouts(bool largerText)
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { Canvas = ReelixGame.Canvas });
        host.Services.Preferences.SetInt(ComfortChoices.LargerTextKey, largerText ? 1 : 0);
        var resources = host.Services.Resources;
        var template = QuestionScreenTemplate.Create(resources, QuestionSettingsLoader.Load(resources, host.Log));
        QuestionScreenView? screen = null;
        host.RegisterScene("Round", scene => screen = scene.Instantiate(template).GetComponent<QuestionScreenView>());
        host.LoadScene("Round");
        host.Step(TimeSpan.Zero);

        var bank = new QuestionService(resources, host.Log, QuestionService.FILE_PATH);
        var layouts = new Dictionary<string, (bool, float)>(StringComparer.Ordinal);
        var labels = new[] { QuestionScreenParts.CardText }.Concat(Enumerable.Range(0, QuestionScreenTemplate.ANSWER_COUNT).Select(QuestionScreenParts.AnswerText)).ToArray();
        foreach (var category in QuestionCategories())
        {
            foreach (var question in bank.GetQuestionsBy(category))
            {
                screen!.Init(null, question, _ => { });
                host.Step(TimeSpan.Zero);
                var commands = host.Draw().Commands.ToArray();
                foreach (var path in labels)
                {
                    var label = host.Get(path);
                    var box = label.WorldRect;
                    var text = label.GetComponent<Label>()!.Text;

                    // Its lines: parts of its text centred in or just beyond its box (short of the neighbouring
                    // answer), so a line that sticks out is found too.
                    var band = new RectF(box.X, box.Y - (box.Height / 4f), box.Width, box.Height * 1.5f);
                    var lines = commands.Where(command => command.Kind == DrawKind.Text && text.Contains(command.Text!, StringComparison.Ordinal) && band.Contains(command.Rect.CenterX, command.Rect.CenterY)).ToList();
                    Assert.NotEmpty(lines);
                    var fits = lines.All(line => QuestionScreenDrawingTests.Inside(line.Rect, box));
                    layouts[text] = (fits, lines.Max(line => line.FontSize));
                }
            }
        }

        return layouts;
    }

    private static IEnumerable<SlotCategoryType> QuestionCategories() =>
        Enum.GetValues<SlotCategoryType>().Where(category => category is not (SlotCategoryType.Bonko or SlotCategoryType.Locked));
}
