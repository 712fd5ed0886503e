using Corvane.Presentation.Screens.Gameplay;
using Corvane.Presentation.Screens.Question;

namespace Reelix.Game.Tests.Standalone;

/// <summary>The scene "Questions" as the launcher starts it, on a headless host with the shipped resources.</summary>
internal sealed class StandaloneScene : IDisposable
{

    public StandaloneScene(int seed = 1, Action<Scene>? alsoBuild = null)
    {
        Host = new HeadlessHost(new HeadlessHostOptions { Canvas = ReelixGame.Canvas, Seed = seed, Audio = new RecordingAudioBackend() });
        Host.RegisterScene(QuestionsScene.NAME, scene =>
        {
            QuestionsScene.Build(scene);
            alsoBuild?.Invoke(scene);
        });
        Host.LoadScene(QuestionsScene.NAME);
    }

    public HeadlessHost Host { get; }

    public RecordingAudioBackend Audio => (RecordingAudioBackend)Host.Audio;

    public ViewContext Context => Host.Get(QuestionsSceneParts.ViewContext).GetComponent<ViewContext>()!;

    public GameplayView Gameplay => Host.Get(QuestionsSceneParts.Gameplay).GetComponent<GameplayView>()!;

    public AudioSource Music => Host.Get(QuestionsSceneParts.Sound("Music")).GetComponent<AudioSource>()!;

    public IEnumerable<string> PlayedClips => Audio.Plays.Select(play => play.Clip);


    public int IndexOf(string answerText) =>
        Enumerable.Range(0, QuestionScreenTemplate.ANSWER_COUNT).Single(i => Host.Label(QuestionScreenParts.AnswerText(i)) == answerText);

    public void Dispose() => Host.Dispose();
}
