using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Xunit;

namespace Corvane.Testing;

/// <summary>
/// A web service stand-in on 127.0.0.1: answers each request as scripted, remembers every request and those it
/// accepted, and signals each arrival. Requests are answered side by side, but the script is asked one request at a
/// time, in the order they are recorded. A check given at the start looks at every request; disposing fails the
/// test that sent one it found wrong.
/// </summary>
public sealed class LoopbackService : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    // Bound for the life of the test process and never listened on: a port only probed and let go could be handed
    // to another test's service meanwhile, which would then take the requests meant to fail.
    private static readonly ClosedPort NeverOpened = new();

    private readonly HttpListener _listener;
    private readonly Func<LoopbackRequest, Task<LoopbackReply>> _respond;
    private readonly Func<LoopbackRequest, string?>? _check;
    private readonly Lock _scripting = new();
    private readonly List<LoopbackRequest> _requests = [];
    private readonly ConcurrentQueue<LoopbackRequest> _accepted = new();
    private readonly ConcurrentQueue<string> _problems = new();
    private readonly SemaphoreSlim _arrivals = new(0);
    private readonly TaskCompletionSource _stopping = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Task _serving;

    public LoopbackService(Func<LoopbackRequest, LoopbackReply> respond, Func<LoopbackRequest, string?>? check = null)
        : this(request => Task.FromResult(respond(request)), check)
    {
    }

    /// <param name="respond">The script: the answer to a request, which may come later.</param>
    /// <param name="check">What is wrong with a request, or null when nothing is.</param>
    public LoopbackService(Func<LoopbackRequest, Task<LoopbackReply>> respond, Func<LoopbackRequest, string?>? check = null)
        : this(respond, check, port: null)
    {
    }

    private LoopbackService(Func<LoopbackRequest, Task<LoopbackReply>> respond, Func<LoopbackRequest, string?>? check, int? port)
    {
        _respond = respond;
        _check = check;
        (_listener, var chosen) = Listen(port);
        Address = new Uri($"http://127.0.0.1:{chosen}/");
        _serving = Task.Run(ServeAsync);
    }

    public Uri Address { get; }

    /// <summary>An address where nothing listens, and where nothing else can start listening.</summary>
    public static Uri Unreachable => NeverOpened.Address;

    /// <summary>Every request, in the order they came.</summary>
    public IReadOnlyList<LoopbackRequest> Requests
    {
        get
        {
            lock (_scripting)
            {
                return [.. _requests];
            }
        }
    }

    /// <summary>The requests answered with a success, in the order they were answered.</summary>
    public IReadOnlyList<LoopbackRequest> Accepted => [.. _accepted];

    /// <summary>Lets <paramref name="closed"/> go and starts a stand-in service on its port at once.</summary>
    public static LoopbackService OpenOn(ClosedPort closed, Func<LoopbackRequest, LoopbackReply> respond, Func<LoopbackRequest, string?>? check = null)
    {
        closed.Dispose();
        return new LoopbackService(request => Task.FromResult(respond(request)), check, closed.Port);
    }

    /// <summary>Waits for the next request to arrive (not to be answered).</summary>
    public async Task WaitForRequestAsync()
    {
        if (!await _arrivals.WaitAsync(Patience))
        {
            throw new TimeoutException("no request reached the stand-in service");
        }
    }

    public void Dispose()
    {
        _stopping.TrySetResult();
        _listener.Close();
        _serving.Wait(Patience);
        _arrivals.Dispose();
        Assert.True(_problems.IsEmpty, $"requests the check found wrong: {string.Join(" | ", _problems)}");
    }

    /// <summary>
    /// Listens on <paramref name="port"/>, or on a free one; a port found free can be taken by a test running beside
    /// this one before the listener starts, so another is tried then.
    /// </summary>
    private static (HttpListener Listener, int Port) Listen(int? port)
    {
        for (var attempt = 1; ; attempt++)
        {
            var chosen = port ?? FreePort();
            var listener = new HttpListener();
            listener.Prefixes.Add($"http://127.0.0.1:{chosen}/");
            try
            {
                listener.Start();
                return (listener, chosen);
            }
            catch (HttpListenerException) when (port is null && attempt < 5)
            {
                listener.Close();
            }
        }
    }

    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task ServeAsync()
    {
        var answering = new List<Task>();
        while (true)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                break;
            }

            answering.Add(AnswerAsync(context));
        }

        await Task.WhenAll(answering);
    }

    private async Task AnswerAsync(HttpListenerContext context)
    {
        var request = await ReadAsync(context.Request);
        if (_check?.Invoke(request) is { } problem)
        {
            _problems.Enqueue(problem);
        }

        Task<LoopbackReply> replying;
        lock (_scripting)
        {
            _requests.Add(request);
            replying = _respond(request);
        }

        _arrivals.Release();
        if (await Task.WhenAny(replying, _stopping.Task) != replying)
        {
            context.Response.Abort();
            return;
        }

        var reply = await replying;
        if (reply.Accepted)
        {
            _accepted.Enqueue(request);
        }

        try
        {
            context.Response.StatusCode = reply.Status;

            // A fresh connection per request: a pooled connection the listener is closing can make the client's
            // handler resend a request on its own, which would show here as a duplicate the client never sent.
            context.Response.KeepAlive = false;
            foreach (var (name, value) in reply.Headers ?? new Dictionary<string, string>())
            {
                context.Response.Headers[name] = value;
            }

            await context.Response.OutputStream.WriteAsync(reply.Body);
            context.Response.Close();
        }
        catch (Exception exception) when (exception is HttpListenerException or IOException or ObjectDisposedException)
        {
            // The client hung up before the answer; some tests do that on purpose.
        }
    }

    private static async Task<LoopbackRequest> ReadAsync(HttpListenerRequest request)
    {
        using var body = new MemoryStream();
        await request.InputStream.CopyToAsync(body);
        var headers = request.Headers.AllKeys.OfType<string>()
            .ToDictionary(name => name.ToLowerInvariant(), name => request.Headers[name] ?? "");
        return new LoopbackRequest(request.HttpMethod, request.Url!.AbsolutePath, headers, body.ToArray());
    }
}
