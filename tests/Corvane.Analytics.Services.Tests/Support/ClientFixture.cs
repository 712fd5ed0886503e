using Microsoft.Extensions.Time.Testing;

namespace Corvane.Analytics.Services.Tests.Support;

/// <summary>Hand-driven time, a recording log and a private data folder for clients under test.</summary>
internal sealed class ClientFixture : IDisposable
{
    public const string AmplitudeKey = "a1b2c3d4e5f60718293a4b5c6d7e8f90";
    public const string AppsFlyerKey = "Qw3rTy9UiOp2AsDfGh4JkL";
    public const string AppId = "com.corvane.reelix";

    public static readonly TimeSpan RetryBaseDelay = TimeSpan.FromSeconds(1);
    public static readonly TimeSpan RetryMaxDelay = TimeSpan.FromSeconds(60);

    // Only a guard against a hang; the behaviour under test never waits on real time.
    private static readonly TimeSpan Guard = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan FlushTimeout = TimeSpan.FromHours(1);

    private readonly List<IDisposable> _clients = [];

    public FakeTimeProvider Time { get; } = new(new DateTimeOffset(2025, 3, 1, 12, 0, 0, TimeSpan.Zero));

    public RecordingAnalyticsLog Log { get; } = new();

    public TempFolder Folder { get; } = new();

    public AmplitudeClient Amplitude(Uri baseAddress, Action<AmplitudeOptions>? configure = null, Func<string, IJsonLinesFile>? openFile = null)
    {
        var options = new AmplitudeOptions
        {
            DataFolder = Folder.Path,
            BaseAddress = baseAddress,
            RetryBaseDelay = RetryBaseDelay,
            RetryMaxDelay = RetryMaxDelay,
        };
        configure?.Invoke(options);
        return Track(new AmplitudeClient(options, Log, Time, new FixedRandom(0.5), httpClient: null, openFile ?? (path => new JsonLinesFile(path))));
    }

    public AppsFlyerClient AppsFlyer(Uri baseAddress, Action<AppsFlyerOptions>? configure = null, Func<string, IJsonLinesFile>? openFile = null)
    {
        var options = new AppsFlyerOptions
        {
            DataFolder = Folder.Path,
            AppId = AppId,
            BaseAddress = baseAddress,
            SandboxBaseAddress = new Uri(baseAddress, "sandbox/"),
            RetryBaseDelay = RetryBaseDelay,
            RetryMaxDelay = RetryMaxDelay,
            AppVersion = "1.4.0",
        };
        configure?.Invoke(options);
        return Track(new AppsFlyerClient(options, Log, Time, new FixedRandom(0.5), httpClient: null, openFile ?? (path => new JsonLinesFile(path))));
    }

    public static async Task<bool> FlushAsync(Func<TimeSpan, Task<bool>> flush) => await flush(FlushTimeout).WaitAsync(Guard);

    /// <summary>Flushes, letting the longest back-off pass between tries, until everything is delivered.</summary>
    public async Task DeliverAllAsync(Func<TimeSpan, Task<bool>> flush, int rounds = 20)
    {
        for (var round = 0; round < rounds; round++)
        {
            if (await FlushAsync(flush))
            {
                return;
            }

            Time.Advance(RetryMaxDelay);
        }

        Assert.Fail($"not delivered after {rounds} rounds");
    }

    public void Dispose()
    {
        foreach (var client in _clients)
        {
            client.Dispose();
        }

        Folder.Dispose();
    }

    private T Track<T>(T client)
        where T : IDisposable
    {
        _clients.Add(client);
        return client;
    }
}
