using Corvane.Core.MainApplication.Infrastructure.Questions;
using Corvane.Presentation.Screens.Gameplay;
using Corvane.Presentation.Screens.Question;

namespace Reelix.Game.Tests.Standalone;

public sealed class QuestionsSceneTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void At_scene_start_an_art_question_shows_with_its_twenty_second_countdown(int seed)
    {
        using var scene = new StandaloneScene(seed);
        var artQuestions = new QuestionService(scene.Host.Services.Resources, scene.Host.Log, QuestionService.FILE_PATH).GetQuestionsBy(SlotCategoryType.Art);

        var shown = scene.Gameplay.Question!;
        Assert.Equal("Art", shown.Category);
        Assert.Contains(artQuestions, question => question.Text == shown.Text);
        Assert.True(scene.Host.IsActive(QuestionScreenParts.Root));
        Assert.Equal(shown.Text, scene.Host.Label(QuestionScreenParts.CardText));
        Assert.Equal("Arte", scene.Host.Label(QuestionScreenParts.HeaderTitle));
        Assert.Equal("20", scene.Host.Label(QuestionScreenParts.TimerText));

        scene.Host.Step(TimeSpan.FromSeconds(1));
        Assert.Equal("19", scene.Host.Label(QuestionScreenParts.TimerText));
    }

    [Fact]
    public void The_round_sounds_through_the_scenes_sound_manager_and_its_judged_question_stays_on_show()
    {
        using var scene = new StandaloneScene();
        var shown = scene.Gameplay.Question!;
        var wrong = scene.IndexOf(shown.Answers.First(answer => !answer.IsCorrect).Text);

        Assert.True(scene.Host.Click(QuestionScreenParts.Answer(wrong)));
        scene.Host.Advance(5);

        Assert.Contains("Sounds/IncorrectGuess", scene.PlayedClips);
        Assert.True(scene.Host.IsActive(QuestionScreenParts.Root));
        Assert.True(scene.Host.IsActive(QuestionScreenParts.Feedback));
        Assert.Equal(shown.Text, scene.Host.Label(QuestionScreenParts.CardText));
        Assert.Same(shown, scene.Gameplay.Question);
    }

    [Fact]
    public void A_time_out_plays_the_countdowns_warnings_on_the_scenes_sound_manager()
    {
        using var scene = new StandaloneScene();

        scene.Host.Advance(22);

        Assert.Contains("Sounds/HurryUp", scene.PlayedClips);
        Assert.Equal("¡TIME OUT!", scene.Host.Label(QuestionScreenParts.Feedback));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Category_selection_and_the_end_popup_hide_the_question_screen(bool categorySelection)
    {
        using var scene = new StandaloneScene();

        if (categorySelection)
        {
            scene.Gameplay.ShowCategorySelection();
        }
        else
        {
            scene.Gameplay.ShowEndGamePopup();
        }

        Assert.False(scene.Host.IsActive(QuestionScreenParts.Root));
        Assert.False(scene.Host.Get(QuestionScreenParts.Root).IsDestroyed);
    }

    [Fact]
    public void A_bank_given_through_init_answers_the_next_question_on_the_shown_again_screen()
    {
        using var scene = new StandaloneScene();
        var sport = new Question(0, "¿Cuántos jugadores tiene un equipo de fútbol?", "Sport");
        foreach (var (text, isCorrect) in new[] { ("11", true), ("9", false), ("7", false), ("5", false) })
        {
            sport.Answers.Add(new Answer(text, isCorrect));
        }

        scene.Gameplay.ShowCategorySelection();
        scene.Gameplay.Init(new FixedBank(SlotCategoryType.Sport, sport));
        scene.Gameplay.ShowQuestionFor(SlotCategoryType.Sport);
        scene.Host.Step(TimeSpan.Zero);

        Assert.Same(sport, scene.Gameplay.Question);
        Assert.True(scene.Host.IsActive(QuestionScreenParts.Root));
        Assert.Equal(sport.Text, scene.Host.Label(QuestionScreenParts.CardText));
        Assert.Equal("20", scene.Host.Label(QuestionScreenParts.TimerText));
    }

    [Fact]
    public void A_category_without_questions_is_reported_and_leaves_the_screen_as_it_was()
    {
        using var scene = new StandaloneScene();
        var shown = scene.Gameplay.Question;
        scene.Gameplay.Init(new FixedBank(SlotCategoryType.Sport));

        scene.Gameplay.ShowQuestionFor(SlotCategoryType.Geography);

        Assert.Same(shown, scene.Gameplay.Question);
        Assert.Contains(scene.Host.Log.Entries, entry => entry.Type == LogType.Warning && entry.Message.Contains("Geography", StringComparison.Ordinal));
    }

    [Fact]
    public void The_launcher_registers_the_scene_under_its_name()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { Canvas = ReelixGame.Canvas });

        QuestionsScene.Register(host.Services.Scenes);
        host.LoadScene("Questions");

        Assert.Equal("Questions", host.Scene.Name);
        Assert.Single(host.Scene.FindAll<GameplayView>());
    }

    private sealed class FixedBank(SlotCategoryType category, params Question[] questions) : IQuestionService
    {
        public List<Question> GetQuestionsBy(SlotCategoryType slot) => slot == category ? [.. questions] : [];
    }
}
