namespace Corvane.Analytics.Clients;

/// <summary>Deployment settings shared by both analytics clients.</summary>
public abstract class AnalyticsClientOptions
{
    /// <summary>Folder of the outbox, the device state and the local event file.</summary>
    public required string DataFolder { get; set; }

    /// <summary>Most events sent in one upload.</summary>
    public int BatchSize { get; set; } = 10;

    /// <summary>How long an event may wait for a full batch before it is sent anyway.</summary>
    public TimeSpan FlushInterval { get; set; } = TimeSpan.FromSeconds(10);

    public TimeSpan RequestTimeout { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>Wait before the first retry; it doubles with every failure in a row.</summary>
    public TimeSpan RetryBaseDelay { get; set; } = TimeSpan.FromSeconds(2);

    public TimeSpan RetryMaxDelay { get; set; } = TimeSpan.FromMinutes(10);

    /// <summary>
    /// Why nothing may be sent whatever the key (for instance, the service's address setting was refused), in a few
    /// words for the log; null lets the key decide.
    /// </summary>
    public string? KeptLocalBecause { get; set; }
}
