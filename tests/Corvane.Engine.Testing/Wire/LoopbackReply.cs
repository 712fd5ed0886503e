using System.Text;

namespace Corvane.Testing;

/// <summary>How a stand-in service answers one request.</summary>
public sealed record LoopbackReply(int Status, byte[] Body, IReadOnlyDictionary<string, string>? Headers = null)
{
    public LoopbackReply(int status, string body = "", IReadOnlyDictionary<string, string>? headers = null)
        : this(status, Encoding.UTF8.GetBytes(body), headers)
    {
    }

    public static LoopbackReply Ok { get; } = new(200);

    /// <summary>An answer that never comes: the request stays open until the stand-in stops, which then drops it.</summary>
    public static Task<LoopbackReply> Never { get; } = new TaskCompletionSource<LoopbackReply>().Task;

    public bool Accepted => Status is >= 200 and < 300;
}
