using Corvane.Core.MainApplication.Infrastructure.Questions;
using Corvane.Engine;
using Corvane.Engine.Sdl;
using Corvane.Scripts.Domain;
using Corvane.Scripts.EngineDelivery.Scenes;
using Corvane.Scripts.Services;
using Reelix.Desktop.Configuration;

namespace Reelix.Desktop.Launch;

/// <summary>Start-up of the desktop game: options, data checks, configuration, analytics, the window, the scene.</summary>
public static class Launcher
{
    /// <summary>The window's icon, copied next to the program from the application icons.</summary>
    public static string WindowIcon => Path.Combine(ResourceLoader.DefaultRoot, "Icons", "reelix.png");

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
                                      (run from a build in a clone: the clone's Assets/Resources)
          -watch-folder folder        -watch on the data in folder (or in its Assets/Resources)
          -validate-questions [file]  checks a question file (default: the shipped one) and exits
          -help, -h, -?               shows this text (whatever else is given)
        """;

    /// <param name="messageBox">Shows the errors that stop a start where <paramref name="errors"/> is not read.</param>
    /// <param name="errorsRedirected">Whether <paramref name="errors"/> goes anywhere but a terminal.</param>
    public static int Run(AppIdentity identity, UserFolders folders, IReadOnlyList<string> tokens, TextWriter output, TextWriter errors, IMessageBox? messageBox = null, bool errorsRedirected = false)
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
        ResourceFolder resources;
        try
        {
            options = LaunchOptions.Parse(tokens);
            resources = ResourceFolder.Choose(System.AppContext.BaseDirectory, options);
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

        var startup = new StartupErrors(errors, identity.Title, StartupErrors.IsBoxWanted(errorsRedirected, options) ? messageBox : null);
        using var instance = InstanceLock.TryTake(ReelixApplication.LockFiles(folders), out var held);
        if (instance is null)
        {
            var folder = Path.GetDirectoryName(held);
            startup.Report(Texts.Startup.AlreadyRunning(identity.Title, folder));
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
            if (options.Watch)
            {
                log.Info($"-watch reads and watches {resources.Root} ({resources.Origin}).");
            }

            return Play(identity, folders, options, resources.Root, log, startup, signals);
        }
        catch (Exception error)
        {
            log.Exception(error);
            // The log file is named only when it was written: on a full disk the console holds the details.
            startup.Report(Texts.Startup.UnexpectedError(error.Message, log.FileWritten ? log.FilePath : null));
            return LaunchExitCode.Failure;
        }
    }

    /// <param name="resourceRoot">The folder every resource is read from.</param>
    private static int Play(AppIdentity identity, UserFolders folders, LaunchOptions options, string resourceRoot, EngineLog log, StartupErrors errors, EndSignals signals)
    {
        // The data checks, the settings and the analytics clients are made while the window opens; it stays hidden
        // until they pass, so a broken data file never shows a window.
        var preparing = Task.Run(() => Prepare(folders, options, resourceRoot, log));
        var preferences = Task.Run(() => OpenPreferences(folders, options, log));
        var warmUp = options.Scene == ReelixScene.Name ? Task.Run(() => SceneWarmUp.Run(resourceRoot, options.SettingsAsset)) : Task.FromResult<IReadOnlyList<string>>([]);
        var lessMotion = Task.Run(() => DesktopMotion.AsksForLessMotion(UserFolders.CurrentPlatform(), new ProgramRunner(TimeSpan.FromSeconds(1))));
        SdlHost host;
        try
        {
            host = SdlHost.Open(new SdlHostOptions
            {
                Title = identity.Title,
                Canvas = ReelixGame.Canvas,
                WindowWidth = options.WindowWidth,
                WindowHeight = options.WindowHeight,
                MinimumWindowWidth = ReelixGame.SmallestWindow.Width,
                MinimumWindowHeight = ReelixGame.SmallestWindow.Height,
                ClearColor = ReelixGame.ClearColor,
                Fonts = ReelixGame.Fonts(resourceRoot),
                WindowIcon = WindowIcon,
                Fullscreen = options.Fullscreen,
                ResourceRoot = resourceRoot,
                StartHidden = true,
                FirstFrameSprites = warmUp,
                FrameLimit = options.Frames,
                ScriptedClicks = options.Clicks,
                Screenshots = options.ScreenshotPath is { } path ? [new ScreenshotRequest(path, options.ScreenshotFrame)] : [],
                Log = log,
                Preferences = new DeferredPreferences(preferences),
                Audio = SdlAudioBackend.TryOpen,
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

            errors.Report(Texts.Startup.NoWindow(error.Message, error.Reason));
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
            if (SdlGamepads.TryOpen(log, host.Services.Input.PressPad, host.Services.Input.ReleasePad) is { } pads)
            {
                host.AddEventSink(pads);
            }

            ReelixGame.Create(host.Services, sceneOptions);

            // Watching the designers' files, the slot scene is built again from them as they change.
            using var liveReload = options.Watch
                ? new LiveReload(host.Services, sceneOptions, new FileSystemChanges(), TimeProvider.System)
                : null;
            host.LoadScene(options.Scene);
            return host.Run();
        }
    }

    /// <summary>Runs off the main thread: nothing here touches the window or the scene.</summary>
    private static LaunchPreparation Prepare(UserFolders folders, LaunchOptions options, string resourceRoot, EngineLog log)
    {
        var resources = new ResourceLoader(resourceRoot, log);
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

    private static int ReportBrokenData(IReadOnlyList<string> problems, StartupErrors errors)
    {
        errors.Report(Texts.Startup.BrokenData(problems));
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
