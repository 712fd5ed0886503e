using System.Net;
using Reelix.Testing;

namespace Corvane.Analytics.Services.Tests.Support;

/// <summary>
/// A service stand-in on 127.0.0.1 that records every request and answers with a script. It serves one
/// request at a time, stops after a fixed number of requests and stops for good when disposed. Every body it
/// receives is checked against our schema of the service's published description; disposing fails the test
/// that sent one that does not match.
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    private const int MostRequests = 500;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly HttpListener _listener;
    private readonly Func<ReceivedRequest, Task<Reply>> _respond;
    private readonly List<(ReceivedRequest Request, Reply Reply)> _exchanges = [];
    private readonly SemaphoreSlim _arrivals = new(0);
    private readonly List<string> _schemaProblems = [];
    private readonly Task _serving;

    public LoopbackServer(Func<ReceivedRequest, Reply> respond, int? port = null)
        : this(request => Task.FromResult(respond(request)), port)
    {
    }

    public LoopbackServer(Func<ReceivedRequest, Task<Reply>> respond, int? port = null)
    {
        _respond = respond;
        (_listener, Port) = LoopbackListener.Start(port);
        Address = new Uri($"http://127.0.0.1:{Port}/");
        _serving = Task.Run(ServeAsync);
    }

    public int Port { get; }

    public Uri Address { get; }

    public IReadOnlyList<ReceivedRequest> Requests
    {
        get
        {
            lock (_exchanges)
            {
                return _exchanges.Select(exchange => exchange.Request).ToList();
            }
        }
    }

    /// <summary>The requests that were answered with a success, in order.</summary>
    public IReadOnlyList<ReceivedRequest> Accepted
    {
        get
        {
            lock (_exchanges)
            {
                return _exchanges.Where(exchange => exchange.Reply.Accepted).Select(exchange => exchange.Request).ToList();
            }
        }
    }

    /// <summary>Lets <paramref name="closed"/> go and starts a stand-in service on its port at once.</summary>
    public static LoopbackServer OpenOn(ClosedPort closed, Func<ReceivedRequest, Reply> respond)
    {
        closed.Dispose();
        return new LoopbackServer(respond, closed.Port);
    }

    /// <summary>Waits for the next request to arrive (not to be answered).</summary>
    public async Task WaitForRequestAsync()
    {
        if (!await _arrivals.WaitAsync(Patience))
        {
            throw new TimeoutException("no request reached the test server");
        }
    }

    public void Dispose()
    {
        _listener.Close();
        _serving.Wait(Patience);
        _arrivals.Dispose();
        lock (_schemaProblems)
        {
            Assert.True(_schemaProblems.Count == 0, $"bodies that do not match the published description: {string.Join(" | ", _schemaProblems)}");
        }
    }

    private async Task ServeAsync()
    {
        for (var served = 0; served < MostRequests; served++)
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

            await AnswerAsync(context);
        }
    }

    private void CheckSchema(ReceivedRequest request)
    {
        string? problem;
        try
        {
            problem = WireSchemas.Problem(request.Path, request.Body);
        }
        catch (System.Text.Json.JsonException exception)
        {
            problem = $"{request.Path}: not JSON ({exception.Message})";
        }

        if (problem is not null)
        {
            lock (_schemaProblems)
            {
                _schemaProblems.Add(problem);
            }
        }
    }

    private async Task AnswerAsync(HttpListenerContext context)
    {
        using var body = new MemoryStream();
        await context.Request.InputStream.CopyToAsync(body);
        var headers = context.Request.Headers.AllKeys.OfType<string>()
            .ToDictionary(name => name.ToLowerInvariant(), name => context.Request.Headers[name] ?? "");
        var request = new ReceivedRequest(context.Request.HttpMethod, context.Request.Url!.AbsolutePath, headers, body.ToArray());
        CheckSchema(request);
        _arrivals.Release();
        var reply = await _respond(request);
        lock (_exchanges)
        {
            _exchanges.Add((request, reply));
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

            var bytes = System.Text.Encoding.UTF8.GetBytes(reply.Body);
            context.Response.ContentType = "application/json";
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
        catch (Exception exception) when (exception is HttpListenerException or IOException or ObjectDisposedException)
        {
            // The client hung up before the answer; that is what some tests do on purpose.
        }
    }
}
