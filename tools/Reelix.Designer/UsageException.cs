namespace Reelix.Designer;

/// <summary>A command line the tool cannot act on; its message says what to change.</summary>
internal sealed class UsageException(string message) : Exception(message);
