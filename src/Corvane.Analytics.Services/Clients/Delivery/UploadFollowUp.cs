namespace Corvane.Analytics.Clients.Delivery;

internal enum UploadFollowUp
{
    /// <summary>The service answered; what is left can go at once.</summary>
    Continue,

    /// <summary>The service is unreachable, failing or asks for a pause; try again after a wait.</summary>
    RetryLater,

    /// <summary>The batch is too large for the service; send it in halves.</summary>
    Split,
}
