namespace Corvane.Analytics.Clients.Delivery;

/// <summary>
/// A captured client call, or a request to be told when everything so far has been delivered (at exit, the last
/// try, which a back-off does not hold back). A class, so the channel carrying it runs on the shared compiled code
/// for references instead of being compiled at start-up.
/// </summary>
internal sealed record WorkItem<TCall>(TCall? Call, TaskCompletionSource<bool>? FlushWaiter, bool LastTry = false)
    where TCall : class;
