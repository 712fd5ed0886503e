namespace Corvane.Analytics.Clients.Delivery;

/// <param name="Lines">The lines in file order.</param>
/// <param name="EndsCleanly">Whether the file ends with a line break (or is empty), so an append starts a fresh line.</param>
internal sealed record FileLines(IReadOnlyList<string> Lines, bool EndsCleanly);
