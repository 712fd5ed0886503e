/*
 * Runs the game over a temporary copy of the shipped resources and checks how LiveReload answers
 * changes to those files. A typical test writes a file, reports its path through FakeFileChanges
 * and calls Settle, which lets the quiet time pass and steps the host; only then does it look at
 * the reload count, the banner and the data in App. Writing alone triggers nothing, because the
 * fake reports just what a test feeds it; one test uses the real system watcher instead. App and
 * BannerText look into the current scene at each call, so they stay right after a scene load.
 */
using System.Text;
using Corvane.Analytics.Testing;
using Corvane.Presentation.Screens.Gameplay;
using Corvane.Presentation.Screens.Question;
using AppContext = Corvane.Scripts.Domain.AppContext;

namespace Reelix.Game.Tests.LiveReloading;

/// <summary>The game with -watch: a copy of the shipped resources, saved to as an editor would.</summary>
public sealed class LiveReloadTests : IDisposable
{
    private readonly TempFolder _root = new();
    private readonly FakeFileChanges _changes = new();
    /// <summary>
    /// Times the quiet wait. The banner's showing time passes with _host.Advance instead, so the
    /// two can be moved separately.
    /// </summary>
    private readonly ManualTimeProvider _time = new();
    private readonly HeadlessHost _host;
    private readonly LiveReload _reload;

    /// <summary>
    /// xUnit builds a new instance for each test case, so folder, host and clock are not shared.
    /// The order matters: the copy is filled before the host takes it as its resource root, and
    /// LiveReload receives the services and scene options before the first load, as no other line
    /// here hands those options over.
    /// </summary>
    public LiveReloadTests()
    {
        TempFolder.CopyTree(ResourceLoader.DefaultRoot, _root.Path);
        _host = new HeadlessHost(new HeadlessHostOptions { Canvas = ReelixGame.Canvas, ResourceRoot = _root.Path, Preferences = new InMemoryPreferences() });
        var options = new ReelixSceneOptions { Deployment = new ReelixDeployment { Amplitude = new RecordingAmplitudeClient(), AppsFlyer = new RecordingAppsFlyerClient(), SurveyAddress = "https://encuestas.example.com/reelix" } };
        _reload = new LiveReload(_host.Services, options, _changes, _time);
        _host.LoadScene(ReelixScene.Name);
        _host.Step();
    }

    private string SettingsFile => _root.File("GameSettings.json");

    private AppContext App => _host.Get(ReelixSceneParts.App).GetComponent<AppContext>()!;

    /// <summary>What the banner shows, or null while it is hidden.</summary>
    private string? BannerText => _host.IsActive(LiveReloadBannerParts.Root) ? _host.Label(LiveReloadBannerParts.Text) : null;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_file_rewritten_in_place_is_reloaded_once_with_or_without_a_byte_order_mark(bool bom)
    {
        // The constructor has already loaded the scene, so loads are compared with this count, not
        // with zero.
        var loads = _host.Services.Scenes.LoadCount;

        File.WriteAllText(SettingsFile, Edited("Salir", "Adiós"), new UTF8Encoding(encoderShouldEmitUTF8Identifier: bom));
        // The same path twice, as one save can raise several notices; they must end in a single
        // reload.
        _changes.Report(SettingsFile, SettingsFile);
        Settle();

        Assert.Equal(1, _reload.Reloads);
        Assert.Equal(loads + 1, _host.Services.Scenes.LoadCount);
        Assert.Equal("Adiós", App.GameSettings.QuitButtonText);
        Assert.Equal("Reloaded GameSettings.json", BannerText);

        // The banner goes after a while; the next ordinary scene load keeps the new data.
        _host.Advance(LiveReload.BannerTime + TimeSpan.FromSeconds(0.1));
        Assert.Null(BannerText);
    }

    [Fact]
    public void A_file_written_beside_and_renamed_over_is_one_reload()
    {
        var temporary = SettingsFile + ".tmp";
        File.WriteAllText(temporary, Edited("Salir", "Chao"));
        File.Move(temporary, SettingsFile, overwrite: true);
        _changes.Report(temporary, temporary, SettingsFile);

        // The second report comes halfway through the quiet time and Settle adds a whole one, so
        // the reports span one and a half quiet times in total and must still give one reload.
        _time.Advance(LiveReload.Quiet / 2);
        _changes.Report(SettingsFile);
        Settle();

        Assert.Equal(1, _reload.Reloads);
        Assert.Equal("Chao", App.GameSettings.QuitButtonText);
    }

    [Fact]
    public void A_broken_save_keeps_the_last_good_data_and_shows_the_loaders_message()
    {
        var loads = _host.Services.Scenes.LoadCount;

        // Taking the field out leaves valid JSON, so the refusal comes from the loader's check for
        // missing fields, not from the parser.
        File.WriteAllText(SettingsFile, Edited("\"bonkoPrize\": 0,", string.Empty));
        _changes.Report(SettingsFile);
        Settle();

        Assert.Equal(0, _reload.Reloads);
        // A refusal must not load the scene again, which would throw away the game in progress.
        Assert.Equal(loads, _host.Services.Scenes.LoadCount);
        Assert.Equal($"Kept the last good data: {SettingsFile}: field \"bonkoPrize\" is missing", BannerText);

        // An ordinary scene load (a game ends) is built from the last good data, not from the broken file.
        _host.Services.Scenes.LoadScene(ReelixScene.Name);
        _host.Step();
        Assert.Equal("Salir", App.GameSettings.QuitButtonText);
        // The refusal's banner has to survive the scene load, since the file on disk is still
        // broken.
        Assert.NotNull(BannerText);

        // Fixing the file reloads it.
        File.WriteAllText(SettingsFile, Edited("Salir", "Fuera"));
        _changes.Report(SettingsFile);
        Settle();
        Assert.Equal(("Fuera", "Reloaded GameSettings.json"), (App.GameSettings.QuitButtonText, BannerText));
    }

    [Fact]
    public void The_banner_is_drawn_in_front_and_lets_clicks_and_keys_through_to_the_menu_under_it()
    {
        File.WriteAllText(SettingsFile, Edited("\"bonkoPrize\": 0,", string.Empty));
        _changes.Report(SettingsFile);
        Settle();
        var strip = _host.Get(LiveReloadBannerParts.Root).WorldRect;
        var gear = _host.Get(MainMenuParts.SettingsButton).WorldRect;

        Assert.NotNull(BannerText);
        // The last root is the one in front, so the banner must stay at the end of the list.
        Assert.Equal(LiveReloadBannerParts.Root.Value, _host.Scene.Roots[^1].Name);
        // Guards the click below: if the button's centre were not under the strip, a click
        // reaching it would prove nothing about the banner letting it through.
        Assert.True(strip.Contains(gear.CenterX, gear.CenterY), $"the settings button at {gear} is not under the banner at {strip}");
        Assert.True(_host.Click(MainMenuParts.SettingsButton));
        Assert.True(_host.IsActive(MainMenuParts.SettingsPanel));

        _host.Click(MainMenuParts.SettingsCloseButton);
        // The preferences are fresh, so starting a game from the menu opens the tutorial; its root
        // being active shows that the key got through.
        _host.PressKey(Key.Space);
        Assert.True(_host.IsActive(TutorialParts.Root));
        Assert.NotNull(BannerText);
    }

    [Fact]
    public void A_refusal_just_after_a_reload_outlasts_the_reloads_banner_and_the_next_scene_load()
    {
        File.WriteAllText(SettingsFile, Edited("Salir", "Adiós"));
        _changes.Report(SettingsFile);
        Settle();
        Assert.Equal("Reloaded GameSettings.json", BannerText);

        File.WriteAllText(SettingsFile, Edited("\"bonkoPrize\": 0,", string.Empty));
        _changes.Report(SettingsFile);
        Settle();
        // Runs past the time after which the earlier reload's banner would go. That expiry must
        // not take the newer refusal with it.
        _host.Advance(LiveReload.BannerTime + TimeSpan.FromSeconds(0.1));
        Assert.StartsWith("Kept the last good data: ", BannerText, StringComparison.Ordinal);

        _host.Services.Scenes.LoadScene(ReelixScene.Name);
        _host.Step();
        Assert.StartsWith("Kept the last good data: ", BannerText, StringComparison.Ordinal);
    }

    [Fact]
    public void A_refusal_shows_its_banner_in_front_of_the_questions_scene_too()
    {
        // The scene is loaded by name, so it is registered first. LiveReload hangs on the host's
        // services and has to show its banner in this scene as well.
        QuestionsScene.Register(_host.Services.Scenes);
        _host.LoadScene(QuestionsScene.NAME);
        _host.Step();

        File.WriteAllText(SettingsFile, Edited("\"bonkoPrize\": 0,", string.Empty));
        _changes.Report(SettingsFile);
        Settle();

        Assert.Equal($"Kept the last good data: {SettingsFile}: field \"bonkoPrize\" is missing", BannerText);
        Assert.Equal(LiveReloadBannerParts.Root.Value, _host.Scene.Roots[^1].Name);
    }

    [Fact]
    public void A_refusal_while_a_question_is_open_shows_in_front_of_the_question()
    {
        OpenAQuestion();

        File.WriteAllText(SettingsFile, Edited("\"bonkoPrize\": 0,", string.Empty));
        _changes.Report(SettingsFile);
        Settle();

        // The question is still open, so the refusal has neither reloaded the scene nor closed the
        // screen.
        Assert.True(_host.IsActive(QuestionScreenParts.Root));
        Assert.StartsWith("Kept the last good data: ", BannerText, StringComparison.Ordinal);
        Assert.Equal(LiveReloadBannerParts.Root.Value, _host.Scene.Roots[^1].Name);
    }

    [Fact]
    public void A_broken_question_file_is_refused_and_a_good_one_reaches_the_next_game()
    {
        var questions = _root.File("Questions/questionsInMemoryData.json");
        var shipped = File.ReadAllText(questions);
        // JSON cut off in the middle, so reading itself fails. The checks ask for the file name in
        // the banner and leave the wording of the parser's message open.
        File.WriteAllText(questions, "{ \"questionsLoaded\": [ ");
        _changes.Report(questions);
        Settle();
        Assert.StartsWith("Kept the last good data: ", BannerText, StringComparison.Ordinal);
        Assert.Contains("questionsInMemoryData.json", BannerText, StringComparison.Ordinal);

        File.WriteAllText(questions, shipped.Replace("¿Cuál es la capital de Australia?", "¿Cuál es la capital australiana?", StringComparison.Ordinal));
        _changes.Report(questions);
        Settle();

        // One, not two: the refused save does not count as a reload.
        Assert.Equal(1, _reload.Reloads);
        Assert.Contains(
            App.QuestionBank!.GetQuestionsBy(SlotCategoryType.Geography),
            question => question.Text == "¿Cuál es la capital australiana?");
    }

    [Fact]
    public void Saved_reel_strips_reach_the_next_game()
    {
        var strips = _root.File("Slot/ReelStrips.json");
        // Puts Bonko in place of Art where a strip opens with Art, Science; entry 0 of the first
        // column then shows that the saved strips were read.
        File.WriteAllText(strips, File.ReadAllText(strips).Replace("[\"Art\", \"Science\"", "[\"Bonko\", \"Science\"", StringComparison.Ordinal));
        _changes.Report(strips);
        Settle();

        Assert.Equal(("Reloaded ReelStrips.json", 1), (BannerText, _reload.Reloads));
        Assert.Equal(SlotCategoryType.Bonko, App.SlotColumns.GetFirstColumn()[0]);
    }

    [Fact]
    public void Other_files_of_the_watched_folders_change_nothing()
    {
        // Both paths lie in the same folder as GameSettings.json, so the fake passes them on and
        // LiveReload has to drop them by name. The second begins like the watched file, which a
        // loose comparison would accept.
        _changes.Report(_root.File("notes.txt"), _root.File("GameSettingsCumulative.json"));
        Settle();

        Assert.Equal((0, null), (_reload.Reloads, BannerText));
    }

    [Fact]
    public async Task The_system_watcher_reports_a_save_of_a_real_file()
    {
        using var folder = new TempFolder();
        var file = folder.File("GameSettings.json");
        // Written before the watch starts, so the notice awaited below belongs to the save of an
        // existing file.
        File.WriteAllText(file, "{}");
        // The watcher completes this from its own callback. Without asynchronous continuations the
        // rest of the test, including the disposal of the watch, could run inside that callback.
        // TrySetResult lets further notices of the same save pass without an exception.
        var seen = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        using var watch = new FileSystemChanges().Watch(folder.Path, path => seen.TrySetResult(path));

        File.WriteAllText(file, "{ }");

        // A notice that never comes ends in a TimeoutException after 20 s instead of a hanging
        // run.
        Assert.Equal(file, await seen.Task.WaitAsync(TimeSpan.FromSeconds(20)));
    }

    public void Dispose()
    {
        // LiveReload goes first because it holds the host's services and the clock; the folder
        // goes last, when its users are gone.
        _reload.Dispose();
        _host.Dispose();
        _time.Dispose();
        _root.Dispose();
    }

    /// <summary>
    /// Plays from the menu until a question is on screen. The tutorial is skipped if it appears,
    /// and the reels must finish before a cell can be picked.
    /// </summary>
    private void OpenAQuestion()
    {
        Assert.True(_host.Click(MainMenuParts.PlayButton));
        _host.Step();
        if (_host.IsActive(TutorialParts.Root))
        {
            Assert.True(_host.Click(TutorialParts.SkipButton));
        }

        Assert.True(_host.Click(SlotScreenParts.SpinButton));
        _host.Advance(4);
        // Not every cell need ask a question, so the cells are clicked in turn until one does.
        // Click results are ignored; the assertion after the loop reports a spin in which none
        // asked.
        for (var cell = 0; cell < SlotScreenParts.CellCount && !_host.IsActive(QuestionScreenParts.Root); cell++)
        {
            _host.Click(SlotScreenParts.Cell(cell));
        }

        Assert.True(_host.IsActive(QuestionScreenParts.Root), "no cell of the first spin asked a question");
    }

    /// <summary>The quiet time passes, the main thread takes the posted work and the frame ends with the scene load.</summary>
    private void Settle()
    {
        _time.Advance(LiveReload.Quiet);
        _host.Step();
        _host.Step();
    }

    /// <summary>
    /// Starts from the shipped settings, not from the copy, so edits do not pile up: the "Fuera"
    /// save after a broken one also brings bonkoPrize back. A text that is not found changes
    /// nothing and raises no error, so it must match the shipped spelling, spaces included.
    /// </summary>
    private string Edited(string from, string to) =>
        File.ReadAllText(Path.Combine(ResourceLoader.DefaultRoot, "GameSettings.json")).Replace(from, to, StringComparison.Ordinal);
}
