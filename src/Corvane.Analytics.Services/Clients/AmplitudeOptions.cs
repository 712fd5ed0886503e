namespace Corvane.Analytics.Clients;

public sealed class AmplitudeOptions : AnalyticsClientOptions
{
    /// <summary>
    /// The project's API key (32 lower-case hexadecimal characters). The composition root hands it to the
    /// adapter, which passes it to <see cref="IAmplitudeClient.Init"/>; empty means nothing leaves the machine.
    /// </summary>
    public string ApiKey { get; set; } = "";

    /// <summary>Service root; uploads go to "2/httpapi" under it.</summary>
    public Uri BaseAddress { get; set; } = new("https://api2.amplitude.com/");

    /// <summary>A pause between two events longer than this ends the session and starts a new one.</summary>
    public TimeSpan SessionTimeout { get; set; } = TimeSpan.FromMinutes(30);
}
