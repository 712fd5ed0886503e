namespace Corvane.Analytics.Clients.Delivery;

internal static class RetryAfterHeader
{
    /// <summary>The pause a response asks for, as a delay or as a date; null when it names none.</summary>
    public static TimeSpan? Read(HttpResponseMessage response, TimeProvider time) => response.Headers.RetryAfter switch
    {
        { Delta: { } delta } => delta,
        { Date: { } date } => date - time.GetUtcNow(),
        _ => null,
    };
}
