using Corvane.Core.MainApplication.Infrastructure.Questions;
using Corvane.Presentation.Screens.Question;

namespace Reelix.Game.Tests.Round;

/// <summary>A headless scene holding one question screen built from the real template, on the manual clock.</summary>
internal sealed class RoundScene : IDisposable
{

    public RoundScene(string? resourceRoot = null, Func<QuestionSettings[], QuestionSettings[]>? pickSettings = null, bool buttonBelow = false)
    {
        Host = new HeadlessHost(new HeadlessHostOptions { Canvas = ReelixGame.Canvas, ResourceRoot = resourceRoot });
        var resources = Host.Services.Resources;
        var settings = QuestionSettingsLoader.Load(resources, Host.Log);
        var template = QuestionScreenTemplate.Create(resources, pickSettings is null ? settings : pickSettings(settings));
        Host.RegisterScene("Round", scene =>
        {
            if (buttonBelow)
            {
                var below = scene.CreateObject("Below");
                below.Rect = new RectF(0, 0, Canvas.Width, Canvas.Height);
                below.AddComponent(new Button());
            }

            Screen = scene.Instantiate(template).GetComponent<QuestionScreenView>()!;
        });
        Host.LoadScene("Round");
        Host.Step(TimeSpan.Zero);
    }

    public HeadlessHost Host { get; }

    public QuestionScreenView Screen { get; private set; } = null!;

    public RoundSoundRecorder Sounds { get; } = new();

    /// <summary>Every callback of the round: its value and the scene time it came at.</summary>
    public List<(bool Correct, TimeSpan At)> Results { get; } = [];

    public TimeSpan Now => Host.Scene.Clock.Elapsed;

    public TimerView Timer => Host.Get(QuestionScreenParts.Timer).GetComponent<TimerView>()!;

    public static Question QuestionWith(string category, params (string Text, bool IsCorrect)[] answers)
    {
        var question = new Question(0, "¿Cuál es la respuesta?", category);
        foreach (var (text, isCorrect) in answers)
        {
            question.Answers.Add(new Answer(text, isCorrect));
        }

        return question;
    }

    /// <summary>A History question whose right answer is "B".</summary>
    public static Question PlainQuestion() => QuestionWith("History", ("A", false), ("B", true), ("C", false), ("D", false));


    /// <summary>Starts a round and runs the zero-length frame that starts its countdown.</summary>
    public void Start(Question question, bool withSound = true)
    {
        Screen.Init(withSound ? Sounds : null, question, correct => Results.Add((correct, Now)));
        Host.Step(TimeSpan.Zero);
    }

    public int IndexOf(string answerText) =>
        Enumerable.Range(0, QuestionScreenTemplate.ANSWER_COUNT).Single(i => Host.Label(QuestionScreenParts.AnswerText(i)) == answerText);

    public Color PlateColor(int index) => Host.Get(QuestionScreenParts.Answer(index)).GetComponent<Image>()!.Color;

    public void Seconds(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Host.Step(TimeSpan.FromSeconds(1));
        }
    }

    public void Dispose() => Host.Dispose();
}
