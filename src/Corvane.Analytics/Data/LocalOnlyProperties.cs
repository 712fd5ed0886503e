namespace Corvane.Analytics.Data;

/// <summary>
/// Event properties that only the local event file keeps: the adapters take every property whose name starts with
/// <see cref="Prefix"/> out before anything is sent, so the services receive the event as if it had none. They tell
/// a designer's report what the sent events cannot (which question was asked, which settings were played).
/// </summary>
public static class LocalOnlyProperties
{
    public const string Prefix = "local_";

    public static bool Is(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return name.StartsWith(Prefix, StringComparison.Ordinal);
    }
}
