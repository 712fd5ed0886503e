namespace Corvane.Analytics.Clients.Delivery;

/// <summary>The form a service gives its keys, and how a warning names it without quoting the key.</summary>
internal sealed record KeyForm(Func<string, bool> Matches, string Description);
