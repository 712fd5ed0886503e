using System.Collections.Concurrent;
using System.Net;
using System.Text.Json.Nodes;
using Xunit;

namespace Reelix.Testing;

/// <summary>
/// An event service stand-in on 127.0.0.1: answers each upload as scripted, remembers the events of every
/// upload it received and of those it accepted, and signals each arrival. Every body is checked against our
/// schema of the service's published upload format; disposing fails the test that sent one that does not match.
/// </summary>
public sealed class LoopbackService : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly HttpListener _listener;
    private readonly Func<ServiceReply> _reply;
    private readonly TaskCompletionSource _stopping = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly SemaphoreSlim _arrivals = new(0);
    private readonly ConcurrentQueue<JsonObject> _received = new();
    private readonly ConcurrentQueue<JsonObject> _accepted = new();
    private readonly ConcurrentQueue<ServiceRequest> _requests = new();
    private readonly ConcurrentQueue<ServiceRequest> _acceptedRequests = new();
    private readonly ConcurrentQueue<string> _schemaProblems = new();
    private readonly Task _serving;

    public LoopbackService(Func<ServiceReply> reply)
    {
        _reply = reply;
        (_listener, var port) = LoopbackListener.Start();
        Address = new Uri($"http://127.0.0.1:{port}/");
        _serving = Task.Run(ServeAsync);
    }

    public Uri Address { get; }

    // Bound for the life of the test process and never listened on: a port only probed and let go could be handed
    // to another test's service meanwhile, which would then take the requests meant to fail.
    private static readonly ClosedPort NeverOpened = new();

    /// <summary>An address where nothing listens, and where nothing else can start listening.</summary>
    public static Uri Unreachable => NeverOpened.Address;

    public IReadOnlyList<JsonObject> Received => [.. _received];

    public IReadOnlyList<JsonObject> Accepted => [.. _accepted];

    /// <summary>Every request, whole: the attribution service's bodies carry no list of events.</summary>
    public IReadOnlyList<ServiceRequest> Requests => [.. _requests];

    public IReadOnlyList<ServiceRequest> AcceptedRequests => [.. _acceptedRequests];

    public async Task WaitForUploadAsync()
    {
        if (!await _arrivals.WaitAsync(Patience))
        {
            throw new TimeoutException("no upload reached the stand-in service");
        }
    }

    public void Dispose()
    {
        _stopping.TrySetResult();
        _listener.Close();
        _serving.Wait(Patience);
        _arrivals.Dispose();
        Assert.True(_schemaProblems.IsEmpty, $"bodies that do not match the published description: {string.Join(" | ", _schemaProblems)}");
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
        using var body = new MemoryStream();
        await context.Request.InputStream.CopyToAsync(body);
        if (WireSchemas.Problem(context.Request.Url!.AbsolutePath, body.ToArray()) is { } problem)
        {
            _schemaProblems.Enqueue(problem);
        }

        var parsed = JsonNode.Parse(body.ToArray())?.AsObject() ?? [];
        var request = new ServiceRequest(context.Request.Url!.AbsolutePath, parsed);
        _requests.Enqueue(request);
        var events = parsed["events"]?.AsArray().Select(item => item!.AsObject()).ToList() ?? [];
        foreach (var item in events)
        {
            _received.Enqueue(item);
        }

        var reply = _reply();
        _arrivals.Release();
        if (reply.Hang)
        {
            await _stopping.Task;
            context.Response.Abort();
            return;
        }

        if (reply.Status is >= 200 and < 300)
        {
            foreach (var item in events)
            {
                _accepted.Enqueue(item);
            }

            _acceptedRequests.Enqueue(request);
        }

        try
        {
            context.Response.StatusCode = reply.Status;

            // A fresh connection per request, so the client's handler never resends one on its own over a
            // pooled connection the listener is closing.
            context.Response.KeepAlive = false;
            await context.Response.OutputStream.WriteAsync(reply.Body);
            context.Response.Close();
        }
        catch (Exception exception) when (exception is HttpListenerException or IOException or ObjectDisposedException)
        {
            // The client gave up first.
        }
    }
}
