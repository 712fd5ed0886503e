namespace Corvane.Engine;

public sealed record LogEntry(LogType Type, string Message, string StackTrace);
