using Corvane.Core.MainApplication.Infrastructure.Questions;
using Corvane.Engine;
using Corvane.Engine.Raylib;
using Corvane.Presentation.Screens.Gameplay;
using Corvane.Scripts.Domain;
using Corvane.Scripts.EngineDelivery.Scenes;
using Corvane.Scripts.Services;
using Reelix.Desktop.Configuration;

namespace Reelix.Desktop.Launch;

/// <summary>Start-up of the desktop game: options, data checks, configuration, analytics, the window, the scene.</summary>
public static class Launcher
{
    /// <summary>The command-line help, naming the program as the player starts it.</summary>
    public static string Usage(AppIdentity identity) => $"""
        {identity.Title} — usage: {identity.Name} [options]
          -scene Reelix|Questions     the scene to start (default Reelix)
          -settings normal|cumulative the game settings (default normal)
          -seed N                     seeds the engine's random numbers, for replays
          -frames N                   runs N frames, then exits
          -screenshot file.png        saves the canvas after the last frame (or -screenshot-frame N)
          -clicks "f:x,y;f:x,y"       clicks at canvas points on given frames
          -window WxH                 the window's size at start (default 540x960)
          -fullscreen                 starts in fullscreen
          -watch                      reloads the game when a settings, question, scene or strips file is saved
          -validate-questions [file]  checks a question file (default: the shipped one) and exits
          -help, -h, -?               shows this text (whatever else is given)
        """;

    public static int Run(AppIdentity identity, UserFolders folders, IReadOnlyList<string> tokens, TextWriter output, TextWriter errors)
    {
        ArgumentNullException.ThrowIfNull(identity);
        ArgumentNullException.ThrowIfNull(folders);
        ArgumentNullException.ThrowIfNull(tokens);
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(errors);
        if (LaunchOptions.AsksForHelp(tokens))
        {
            output.WriteLine(Usage(identity));
            return LaunchExitCode.Success;
        }

        LaunchOptions options;
        try
        {
            options = LaunchOptions.Parse(tokens);
        }
        catch (FormatException error)
        {
            errors.WriteLine($"{identity.Name}: {error.Message}");
            errors.WriteLine();
            errors.WriteLine(Usage(identity));
            return LaunchExitCode.BadOptions;
        }

        if (options.ValidateQuestions is { } file)
        {
            return QuestionAssetValidator.Run(file.Length > 0 ? file : QuestionAssetValidator.DefaultFile, output);
        }

        using var instance = InstanceLock.TryTake(ReelixApplication.LockFiles(folders), out var held);
        if (instance is null)
        {
            var folder = Path.GetDirectoryName(held);
            errors.WriteLine($"{identity.Title} ya está abierto con la carpeta de usuario {folder}; ciérralo antes de abrirlo otra vez.");
            errors.WriteLine($"{identity.Title} is already running on the user folder {folder}; close it before starting it again.");
            return LaunchExitCode.AlreadyRunning;
        }

        using var signals = new EndSignals();
        using var log = new EngineLog(output, ReelixApplication.LogFile(folders));
        foreach (var problem in instance.Problems)
        {
            log.Warning($"Reelix {problem}.");
        }

        try
        {
            return Play(identity, folders, options, log, errors, signals);
        }
        catch (Exception error)
        {
            log.Exception(error);
            errors.WriteLine($"Reelix stopped because of an unexpected error: {error.Message}");
            errors.WriteLine($"The details are in {(log.FileWritten ? log.FilePath : null) ?? "the console output above"}.");
            return LaunchExitCode.Failure;
        }
    }

    private static int Play(AppIdentity identity, UserFolders folders, LaunchOptions options, EngineLog log, TextWriter errors, EndSignals signals)
    {
        // The data checks, the settings and the analytics clients are made while the window opens; it stays hidden
        // until they pass, so a broken data file never shows a window.
        var preparing = Task.Run(() => Prepare(folders, options, log));
        var preferences = Task.Run(() => OpenPreferences(folders, options, log));
        var warmUp = options.Scene == ReelixScene.Name ? Task.Run(() => SceneWarmUp.Run(options.SettingsAsset)) : Task.FromResult<IReadOnlyList<string>>([]);
        var lessMotion = Task.Run(() => DesktopMotion.AsksForLessMotion(UserFolders.CurrentPlatform(), new ProgramRunner(TimeSpan.FromSeconds(1))));
        var (width, height) = WindowSize(options, log);
        RaylibHost host;
        try
        {
            host = RaylibHost.Open(new RaylibHostOptions
            {
                Title = identity.Title,
                WindowWidth = width,
                WindowHeight = height,
                Fullscreen = options.Fullscreen,
                StartHidden = true,
                FirstFrameSprites = warmUp,
                FrameLimit = options.Frames,
                ScriptedClicks = options.Clicks,
                Screenshots = options.ScreenshotPath is { } path ? [new ScreenshotRequest(path, options.ScreenshotFrame)] : [],
                Log = log,
                Preferences = new DeferredPreferences(preferences),
                Seed = options.Seed ?? Environment.TickCount,
                FixedFrameTime = options.Frames is null ? null : TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60),
            });
        }
        catch (DisplayUnavailableException error)
        {
            using var unused = preparing.GetAwaiter().GetResult();
            if (unused.Problems.Count > 0)
            {
                return ReportBrokenData(unused.Problems, errors);
            }

            errors.WriteLine($"Reelix cannot open its window: {error.Message}");
            return LaunchExitCode.NoDisplay;
        }

        LaunchPreparation prepared;
        try
        {
            prepared = preparing.GetAwaiter().GetResult();
        }
        catch
        {
            host.Dispose();
            throw;
        }

        // The window closes first; the analytics clients then flush what is left.
        using (prepared)
        using (host)
        {
            if (prepared.Problems.Count > 0)
            {
                return ReportBrokenData(prepared.Problems, errors);
            }

            var deployment = prepared.Deployment!;
            var sceneOptions = new ReelixSceneOptions
            {
                Deployment = new ReelixDeployment
                {
                    Amplitude = prepared.Clients!.Amplitude,
                    AppsFlyer = prepared.Clients.AppsFlyer,
                    AmplitudeApiKey = deployment.AmplitudeApiKey,
                    AppsFlyerDevKey = deployment.AppsFlyerDevKey,
                    SurveyAddress = deployment.SurveyAddress,
                },
                SettingsAsset = options.SettingsAsset,
                Questions = prepared.Questions,
                Strips = ReelStrips.Load(host.Services.Resources),
                DesktopReducesMotion = lessMotion.GetAwaiter().GetResult(),
            };
            // A signal ends the game between two frames, never in the middle of one.
            signals.OnEnd(() => host.Services.MainThread.Post(host.RequestClose));
            warmUp.GetAwaiter().GetResult();
            using var liveReload = options.Watch
                ? new LiveReload(host.Services.Scenes, host.Services.Resources, host.Services.MainThread, sceneOptions, new FileSystemChanges(), TimeProvider.System)
                : null;
            if (liveReload is null)
            {
                ReelixScene.Register(host.Services.Scenes, host.Services.Resources, sceneOptions);
            }

            QuestionsScene.Register(host.Services.Scenes);
            host.LoadScene(options.Scene);
            return host.Run();
        }
    }

    /// <summary>A size asked for with -window that the screen cannot hold is scaled down to fit it.</summary>
    private static (int Width, int Height) WindowSize(LaunchOptions options, EngineLog log)
    {
        var asked = (options.WindowWidth, options.WindowHeight);
        if (!options.WindowSizeGiven || ScreenSize.Query(Environment.GetEnvironmentVariable("DISPLAY")) is not { } screen)
        {
            return asked;
        }

        var fitted = ScreenSize.Fit(asked.WindowWidth, asked.WindowHeight, screen.Width, screen.Height);
        if (fitted != asked)
        {
            log.Info($"The window {asked.WindowWidth}x{asked.WindowHeight} is larger than the screen ({screen.Width}x{screen.Height}); it opens at {fitted.Width}x{fitted.Height}.");
        }

        return fitted;
    }

    /// <summary>Runs off the main thread: nothing here touches the window or the scene.</summary>
    private static LaunchPreparation Prepare(UserFolders folders, LaunchOptions options, EngineLog log)
    {
        var resources = new ResourceLoader(ResourceLoader.DefaultRoot, log);
        var problems = AssetPreflight.Check(resources, options.SettingsAsset, out var questions);
        if (problems.Count > 0)
        {
            return new LaunchPreparation(problems, null, null, null);
        }

        var deployment = DeploymentConfiguration.Load(log, folders);
        var appVersion = ReportedAppVersion.From(new Corvane.CI.VersionName(resources).Get);
        var clients = new AnalyticsClients(deployment, ReelixApplication.AnalyticsFolder(folders), appVersion, log);
        return new LaunchPreparation(problems, deployment, clients, QuestionService.From(questions!, log));
    }

    private static int ReportBrokenData(IReadOnlyList<string> problems, TextWriter errors)
    {
        errors.WriteLine("Reelix cannot start because a data file is broken:");
        foreach (var problem in problems)
        {
            errors.WriteLine($"  {problem}");
        }

        return LaunchExitCode.BrokenData;
    }

    private static FilePreferences OpenPreferences(UserFolders folders, LaunchOptions options, EngineLog log)
    {
        var preferences = new FilePreferences(ReelixApplication.PreferencesFile(folders), log);
        if (options.Fullscreen)
        {
            // Asked for on the command line: it becomes the player's choice, which every scene start applies.
            preferences.SetInt(PlayerSettings.FullscreenKey, 1);
        }

        return preferences;
    }
}
