namespace Corvane.Engine;

/// <summary>Receives every log message on the thread that wrote it.</summary>
public delegate void LogMessageHandler(string condition, string stackTrace, LogType type);
