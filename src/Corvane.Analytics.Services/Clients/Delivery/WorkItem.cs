namespace Corvane.Analytics.Clients.Delivery;

/// <summary>A captured client call, or a request to be told when everything so far has been delivered.</summary>
internal readonly record struct WorkItem<TCall>(TCall? Call, TaskCompletionSource<bool>? FlushWaiter)
    where TCall : class;
