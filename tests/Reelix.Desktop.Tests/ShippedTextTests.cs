using System.Reflection;
using System.Text.Json;
using Corvane.Presentation.Screens.Question;
using Corvane.Scripts.Domain;
using Corvane.Scripts.EngineDelivery.Scenes;
using Corvane.Scripts.Repository;

namespace Reelix.Desktop.Tests;

public sealed class ShippedTextTests
{
    [Fact]
    public void Every_text_the_game_can_show_is_in_the_font_set_the_window_loads()
    {
        var texts = new List<(string Where, string Text)>();
        texts.AddRange(SceneLabels());
        var prompts = new TextRepository();
        texts.AddRange(Enum.GetValues<TextKeys>().Select(key => ($"prompt {key}", prompts.GetText(key))));
        string[] feedback = [Texts.Round.Correct, Texts.Round.Incorrect, Texts.Round.TimeOut];
        texts.AddRange(feedback.Select(text => ("feedback", text)));
        texts.Add(("spin button", "Spin (0123456789) $$$"));
        texts.AddRange(GameTexts(typeof(Texts)));
        texts.AddRange(JsonStrings());

        var missing = texts
            .SelectMany(entry => MissingFrom(entry.Text).Select(glyph => $"{entry.Where}: '{glyph}' in \"{entry.Text}\""))
            .ToList();

        Assert.True(texts.Count > 2000, $"only {texts.Count} texts were found: the walk missed the shipped data");
        Assert.True(missing.Count == 0, string.Join(Environment.NewLine, missing));
    }

    /// <summary>Every label of the real scene, popups, tutorial pages and the question screen included (shown or not).</summary>
    private static IEnumerable<(string, string)> SceneLabels()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { Canvas = ReelixGame.Canvas });
        ReelixGame.Create(host.Services, new ReelixSceneOptions { Deployment = ReelixGame.SilentDeployment() });
        host.LoadScene(ReelixGame.FirstScene);
        host.Scene.Instantiate(host.Services.Resources.LoadTemplate(QuestionScreenTemplate.Name)!);
        return host.Scene.FindAll<Label>().Select(label => (label.SceneObject.Path, label.Text)).ToList();
    }

    /// <summary>Every text the code writes, in <see cref="Texts"/>: each state of a toggle, every prompt and tutorial page.</summary>
    private static IEnumerable<(string, string)> GameTexts(Type texts)
    {
        foreach (var nested in texts.GetNestedTypes())
        {
            foreach (var field in nested.GetFields(BindingFlags.Public | BindingFlags.Static))
            {
                var where = $"{nested.Name}.{field.Name}";
                switch (field.GetValue(null))
                {
                    case string text:
                        yield return (where, text);
                        break;
                    case IEnumerable<string> list:
                        foreach (var text in list)
                        {
                            yield return (where, text);
                        }

                        break;
                    case IEnumerable<(string Title, string Text)> pages:
                        foreach (var page in pages)
                        {
                            yield return (where, page.Title + " " + page.Text);
                        }

                        break;
                }
            }
        }
    }

    /// <summary>Every string value of the shipped designer data (questions, settings, category looks).</summary>
    private static IEnumerable<(string, string)> JsonStrings()
    {
        var root = ResourceLoader.DefaultRoot;
        foreach (var file in Directory.EnumerateFiles(root, "*.json", SearchOption.AllDirectories))
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(file));
            foreach (var text in Strings(document.RootElement))
            {
                yield return (Path.GetRelativePath(root, file), text);
            }
        }
    }

    private static IEnumerable<string> Strings(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String => [element.GetString()!],
        JsonValueKind.Array => element.EnumerateArray().SelectMany(Strings),
        JsonValueKind.Object => element.EnumerateObject().SelectMany(property => Strings(property.Value)),
        _ => [],
    };

    /// <summary>The distinct characters of <paramref name="text"/> the game's fonts are not made with, in order of first use (line breaks are fine).</summary>
    private static List<string> MissingFrom(string text)
    {
        var missing = new List<string>();
        foreach (var rune in text.EnumerateRunes())
        {
            var character = rune.ToString();
            if (rune.Value is not ('\n' or '\r') && !ReelixFonts.Characters.Contains(rune.Value) && !missing.Contains(character))
            {
                missing.Add(character);
            }
        }

        return missing;
    }
}
