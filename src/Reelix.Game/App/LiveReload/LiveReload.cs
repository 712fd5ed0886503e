using Corvane.Core.MainApplication.Infrastructure.Questions;
using Corvane.Engine;
using Corvane.Presentation.Screens.Question;
using Corvane.Scripts.Domain;
using Corvane.Scripts.Services;
using R3;

namespace Corvane.Scripts.EngineDelivery.Scenes;

/// <summary>
/// For designers: watches the settings asset, the question file, the scene asset and the reel strips while the game
/// runs. A save is taken once the file has been quiet for <see cref="Quiet"/> (an editor's save is several writes, or a write and a
/// rename), then read with the game's own loader: a good file reloads the scene with it and a banner names the
/// file; a broken one leaves the game on its last good data and the banner shows the loader's message. Both go to the
/// log too, with the file's full path. The scene is built from the data held here, so an ordinary scene load after a
/// broken save keeps the good data too.
/// </summary>
public sealed class LiveReload : IDisposable
{
    /// <summary>How long a file must stay unchanged before it is read.</summary>
    public static readonly TimeSpan Quiet = TimeSpan.FromMilliseconds(400);

    /// <summary>How long the banner of a good reload stays; the message of a broken save stays until the next save.</summary>
    public static readonly TimeSpan BannerTime = TimeSpan.FromSeconds(4);

    private readonly SceneLoader _scenes;
    private readonly ResourceLoader _resources;
    private readonly MainThreadDispatcher _mainThread;
    private readonly EngineLog _log;
    private readonly IReadOnlyList<QuestionSettings> _looks;
    private readonly Dictionary<WatchedAsset, string> _files;
    private readonly HashSet<WatchedAsset> _pending = [];
    private readonly List<IDisposable> _watches = [];
    private readonly ITimer _quiet;
    private readonly object _gate = new();
    private ReelixSceneOptions _options;
    private string? _banner;
    private bool _bannerSticks;
    private IDisposable? _bannerTimer;

    /// <summary>Reads the three files (they passed the start-up checks), registers the scene and starts watching.</summary>
    public LiveReload(EngineServices services, ReelixSceneOptions options, IFileChanges changes, TimeProvider time)
    {
        ArgumentNullException.ThrowIfNull(services);
        ArgumentNullException.ThrowIfNull(changes);
        ArgumentNullException.ThrowIfNull(time);
        ArgumentNullException.ThrowIfNull(options);
        _scenes = services.Scenes;
        _resources = services.Resources;
        _mainThread = services.MainThread;
        _log = services.Log;
        _files = new Dictionary<WatchedAsset, string>
        {
            [WatchedAsset.Settings] = FileOf(options.SettingsAsset),
            [WatchedAsset.Questions] = FileOf(QuestionService.FILE_PATH),
            [WatchedAsset.Scene] = FileOf(ReelixSceneSettings.FILE_PATH),
            [WatchedAsset.Strips] = FileOf(ReelStrips.FILE_PATH),
        };
        _options = With(
            options,
            options.Settings ?? JackpotGameSettings.Load(_resources, options.SettingsAsset),
            options.Layout ?? ReelixSceneSettings.Load(_resources),
            options.Questions ?? LoadQuestions(out var problem) ?? throw new AssetLoadException(_files[WatchedAsset.Questions], problem!));
        _looks = ReelixScene.Register(_scenes, _resources, _options);
        _scenes.Register(ReelixScene.Name, Build);
        _quiet = time.CreateTimer(_ => _mainThread.Post(Apply), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        foreach (var folder in _files.Values.Select(Path.GetDirectoryName).Distinct().Where(Directory.Exists))
        {
            _watches.Add(changes.Watch(folder!, Changed));
        }
    }

    /// <summary>Scene reloads that took a changed file.</summary>
    public int Reloads { get; private set; }

    /// <summary>What the banner says now, or null when none shows.</summary>
    public string? Banner => _banner;

    /// <summary>The data the scene is built from: the last good of each file.</summary>
    public ReelixSceneOptions Options => _options;

    public void Dispose()
    {
        foreach (var watch in _watches)
        {
            watch.Dispose();
        }

        _quiet.Dispose();
    }

    /// <summary>Any thread: a file of a watched folder changed; only the watched files count, each once per quiet spell.</summary>
    private void Changed(string path)
    {
        var full = Path.GetFullPath(path);
        lock (_gate)
        {
            foreach (var (asset, file) in _files)
            {
                if (string.Equals(file, full, PathComparison))
                {
                    _pending.Add(asset);
                    _quiet.Change(Quiet, Timeout.InfiniteTimeSpan);
                }
            }
        }
    }

    /// <summary>Main thread: reads every changed file with the game's loader and reloads with what is good.</summary>
    private void Apply()
    {
        WatchedAsset[] changed;
        lock (_gate)
        {
            changed = [.. _pending.Order()];
            _pending.Clear();
        }

        if (changed.Length == 0)
        {
            return;
        }

        var options = _options;
        var reloaded = new List<string>();
        var faults = new List<string>();
        foreach (var asset in changed)
        {
            string? fault = null;
            try
            {
                switch (asset)
                {
                    case WatchedAsset.Settings:
                        options = With(options, JackpotGameSettings.Load(_resources, options.SettingsAsset), options.Layout!, options.Questions!);
                        break;
                    case WatchedAsset.Scene:
                        options = With(options, options.Settings!, ReelixSceneSettings.Load(_resources), options.Questions!);
                        break;
                    case WatchedAsset.Strips:
                        options = With(options, options.Settings!, options.Layout!, options.Questions!, ReelStrips.Load(_resources));
                        break;
                    default:
                        if (LoadQuestions(out fault) is { } bank)
                        {
                            options = With(options, options.Settings!, options.Layout!, bank);
                        }

                        break;
                }
            }
            catch (AssetLoadException error)
            {
                fault = error.Message;
            }

            if (fault is null)
            {
                reloaded.Add(Path.GetFileName(_files[asset]));
                _log.Info($"Live reload: reloaded {_files[asset]}.");
            }
            else
            {
                faults.Add(fault);
                _log.Warning($"Live reload kept the last good data: {fault}");
            }
        }

        var lines = new List<string>();
        if (reloaded.Count > 0)
        {
            lines.Add($"Reloaded {string.Join(", ", reloaded)}");
        }

        if (faults.Count > 0)
        {
            lines.Add("Kept the last good data: " + string.Join(" ", faults));
        }

        _banner = string.Join("\n", lines);
        _bannerSticks = faults.Count > 0;
        if (reloaded.Count > 0)
        {
            _options = options;
            Reloads++;
            _scenes.LoadScene(_scenes.ActiveScene?.Name is { Length: > 0 } active ? active : ReelixScene.Name);
        }
        else if (_scenes.ActiveScene is { } scene)
        {
            ShowBanner(scene);
        }
    }

    private void Build(Scene scene)
    {
        ReelixScene.Build(scene, _options, _looks);
        ShowBanner(scene);
    }

    private void ShowBanner(Scene scene)
    {
        // A good reload's time ends when another message takes the banner, so a refusal shown over it stays.
        _bannerTimer?.Dispose();
        _bannerTimer = null;

        if (_banner is not { } text)
        {
            return;
        }

        // The scene "Questions" is not built of units: a refusal shown over it brings the banner unit along.
        var banner = scene.Find(LiveReloadBannerParts.Root)?.GetComponent<LiveReloadBanner>()
            ?? new SceneUnits(scene, new ComfortChoices(scene.Services.Preferences, _options.DesktopReducesMotion)).Add(new LiveReloadBannerUnit());

        banner.Show(text, _bannerSticks);
        if (!_bannerSticks)
        {
            _bannerTimer = Observable.Timer(BannerTime, scene.Clock.Time).Subscribe(_ =>
            {
                banner.Hide();
                _banner = null;
            });
        }
    }

    /// <summary>The game's question loader; a file it cannot use gives its logged errors as the problem.</summary>
    private QuestionService? LoadQuestions(out string? problem)
    {
        using var log = new EngineLog();
        var bank = new QuestionService(_resources, log, QuestionService.FILE_PATH);
        problem = log.ErrorCount > 0 ? string.Join(" ", log.Entries.Where(entry => entry.Type is LogType.Error or LogType.Exception).Select(entry => entry.Message)) : null;
        return problem is null ? bank : null;
    }

    private string FileOf(string asset) =>
        _resources.ResolveFile(asset, ".json") ?? throw new AssetLoadException(asset, "the path leaves the resource folder");

    // A copy keeps every other option the launcher chose (deployment, motion, …).
    private static ReelixSceneOptions With(ReelixSceneOptions options, JackpotGameSettings settings, ReelixSceneSettings layout, IQuestionService questions, ISlotCategoryColumnBuilder? strips = null) =>
        options with { Settings = settings, Layout = layout, Questions = questions, Strips = strips ?? options.Strips };

    private static StringComparison PathComparison => OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase;
}
