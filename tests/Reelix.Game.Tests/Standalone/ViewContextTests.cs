using Corvane.Core.MainApplication.Infrastructure.Roulette;
using Corvane.Presentation.Screens.Gameplay;
using Corvane.Sound;

namespace Reelix.Game.Tests.Standalone;

public sealed class ViewContextTests
{
    [Fact]
    public void The_stores_are_made_once_and_the_reset_works_on_the_ones_handed_out()
    {
        using var scene = new StandaloneScene();
        var context = scene.Context;

        Assert.Same(context.ProgressRepository, context.ProgressRepository);
        Assert.Same(context.AnswerQuestionRepository, context.AnswerQuestionRepository);
        Assert.Same(context.UsedCategoriesRepository, context.UsedCategoriesRepository);
        Assert.Same(context.ResetProgressUseCase, context.ResetProgressUseCase);

        context.ProgressRepository.Incrementprogress();
        context.AnswerQuestionRepository.IncrementCorrectAnswers();
        context.UsedCategoriesRepository.AddUsedCategory(RouletteSlot.Arts);
        context.UsedCategoriesRepository.AddUsedCategory(RouletteSlot.Arts);
        var used = context.UsedCategoriesRepository.GetUsedCategories();
        context.ResetProgressUseCase.Execute();

        Assert.Equal(0, context.ProgressRepository.GetProgress());
        Assert.Equal(0, context.AnswerQuestionRepository.GetCorrectAnswers());
        Assert.Empty(used);
        Assert.Empty(context.UsedCategoriesRepository.GetUsedCategories());
    }

    [Fact]
    public void A_second_view_context_in_the_scene_destroys_its_own_object()
    {
        ViewContext? second = null;
        using var scene = new StandaloneScene(alsoBuild: built =>
        {
            var manager = built.Find(QuestionsSceneParts.SoundManager)!.GetComponent<SoundManager>()!;
            second = built.CreateObject("SecondContext").AddComponent(new ViewContext([], manager));
        });

        Assert.True(second!.IsDestroyed);
        Assert.False(scene.Host.IsActive("SecondContext"));
        Assert.Same(scene.Context, ViewContext.Instance);
        Assert.Single(scene.Host.Scene.FindAll<ViewContext>());
        // The first context's start ran once: one music play, not two.
        Assert.Single(scene.PlayedClips, clip => clip == "Sounds/Music");
    }

    [Fact]
    public void After_a_reload_the_new_scene_has_its_own_view_context()
    {
        using var scene = new StandaloneScene();
        var first = scene.Context;

        scene.Host.LoadScene(QuestionsScene.NAME);

        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, scene.Context);
        Assert.False(scene.Context.IsDestroyed);
        Assert.Same(scene.Context, ViewContext.Instance);
    }

    [Fact]
    public void A_view_context_of_another_hosts_scene_does_not_stop_this_scenes_own()
    {
        using var first = new StandaloneScene();
        using var second = new StandaloneScene();

        Assert.False(first.Context.IsDestroyed);
        Assert.False(second.Context.IsDestroyed);
        Assert.Same(second.Context, ViewContext.Instance);
    }

    [Fact]
    public async Task Hosts_on_parallel_threads_each_see_their_own_instance()
    {
        using var ready = new Barrier(2);
        ViewContext? Run()
        {
            using var scene = new StandaloneScene();
            ready.SignalAndWait(TimeSpan.FromMinutes(1));
            var seen = ViewContext.Instance;
            ready.SignalAndWait(TimeSpan.FromMinutes(1));
            return seen == scene.Context ? seen : null;
        }

        var seen = await Task.WhenAll(Task.Run(Run), Task.Run(Run)).WaitAsync(TimeSpan.FromMinutes(2));

        Assert.All(seen, Assert.NotNull);
        Assert.NotSame(seen[0], seen[1]);
    }

    [Fact]
    public void Showing_the_menu_resets_the_progress_and_turns_the_music_down()
    {
        using var scene = new StandaloneScene();
        scene.Context.ProgressRepository.Incrementprogress();
        scene.Context.UsedCategoriesRepository.AddUsedCategory(RouletteSlot.Science);
        Assert.True(scene.Music.IsPlaying);
        Assert.NotEqual(0.6f, scene.Music.Volume);

        scene.Context.ShowMenu();

        Assert.Equal(0.6f, scene.Music.Volume);
        Assert.True(scene.Music.IsPlaying);
        Assert.Equal(0, scene.Context.ProgressRepository.GetProgress());
        Assert.Empty(scene.Context.UsedCategoriesRepository.GetUsedCategories());
    }

    [Fact]
    public void The_scene_start_loads_a_bank_and_starts_the_looping_music()
    {
        using var scene = new StandaloneScene();

        Assert.NotEmpty(scene.Context.QuestionBank!.GetQuestionsBy(Corvane.Scripts.Domain.SlotCategoryType.Art));
        var music = Assert.Single(scene.Audio.Plays, play => play.Clip == "Sounds/Music");
        Assert.True(music.Loop);
        Assert.Same(scene.Host.Get(QuestionsSceneParts.SoundManager).GetComponent<SoundManager>(), scene.Context.SoundManager);
    }
}
