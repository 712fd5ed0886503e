namespace Corvane.Analytics.Clients.Delivery;

/// <summary>What the worker needs to send records to a service rather than keep them locally.</summary>
internal sealed record RemoteDelivery(Outbox Outbox, IBatchUploader Uploader, RetryPolicy Policy, DeliverySettings Settings);
