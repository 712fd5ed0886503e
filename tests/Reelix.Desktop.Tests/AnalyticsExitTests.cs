using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using Corvane.Analytics.Taggers;
using Corvane.Engine;
using Reelix.Desktop.Configuration;
using Reelix.Desktop.Launch;
using Reelix.Testing;
using Xunit;

namespace Reelix.Desktop.Tests;

public sealed class AnalyticsExitTests
{
    private const string Key = "0123456789abcdef0123456789abcdef";

    [Fact]
    public void The_exit_delivers_the_session_end_it_records_in_the_same_run()
    {
        using var folder = new TempFolder();
        using var service = new AcceptingService();
        using var log = new EngineLog();
        var settings = new DeploymentSettings { AmplitudeApiKey = Key, AmplitudeBaseAddress = service.Address, AnalyticsDataFolder = folder.Path };
        var clients = new AnalyticsClients(settings, folder.Path, "1.0.0", log);

        // The adapter switches session tracking on and starts the session, as every scene load does.
        _ = new AmplitudeTagger(Key, clients.Amplitude);
        clients.Dispose();

        Assert.Equal(["session_start", "session_end"], service.EventTypes);
        Assert.Empty(File.ReadAllText(folder.File("amplitude-outbox.jsonl")));
        Assert.Equal(0, log.WarningCount);
    }

    /// <summary>An upload endpoint on 127.0.0.1 that takes everything and remembers the event types, in order.</summary>
    private sealed class AcceptingService : IDisposable
    {
        private readonly HttpListener _listener = new();
        private readonly List<string> _eventTypes = [];
        private readonly Task _serving;

        public AcceptingService()
        {
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            Address = new Uri($"http://127.0.0.1:{((IPEndPoint)probe.LocalEndpoint).Port}/");
            probe.Stop();
            _listener.Prefixes.Add(Address.ToString());
            _listener.Start();
            _serving = Task.Run(ServeAsync);
        }

        public Uri Address { get; }

        public IReadOnlyList<string> EventTypes
        {
            get
            {
                lock (_eventTypes)
                {
                    return [.. _eventTypes];
                }
            }
        }

        public void Dispose()
        {
            _listener.Close();
            _serving.Wait(TimeSpan.FromSeconds(30));
        }

        private async Task ServeAsync()
        {
            while (true)
            {
                HttpListenerContext context;
                try
                {
                    context = await _listener.GetContextAsync();
                }
                catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException or InvalidOperationException)
                {
                    return;
                }

                using var body = new MemoryStream();
                await context.Request.InputStream.CopyToAsync(body);
                var events = JsonNode.Parse(body.ToArray())!["events"]!.AsArray();
                lock (_eventTypes)
                {
                    _eventTypes.AddRange(events.Select(item => item!["event_type"]!.GetValue<string>()));
                }

                context.Response.StatusCode = 200;
                context.Response.KeepAlive = false;
                context.Response.Close();
            }
        }
    }
}
