namespace Corvane.Analytics.Clients.Delivery;

/// <summary>What the worker needs to send records to a service rather than keep them locally.</summary>
/// <param name="Spare">Where records go at exit that the outbox would not take; read back, and emptied, by the next run.</param>
internal sealed record RemoteDelivery(Outbox Outbox, Outbox Spare, IBatchUploader Uploader, RetryPolicy Policy, DeliverySettings Settings);
