using System.Text.RegularExpressions;

namespace Corvane.Analytics.Clients;

/// <summary>The key forms of both services, in one place for the clients and whoever reads the keys from settings.</summary>
public static partial class KeyForms
{
    public static KeyForm Amplitude { get; } = new(AmplitudePattern(), "32 lower-case hexadecimal characters");

    public static KeyForm AppsFlyer { get; } = new(AppsFlyerPattern(), "22 letters and digits");

    [GeneratedRegex(@"\A[0-9a-f]{32}\z")]
    private static partial Regex AmplitudePattern();

    [GeneratedRegex(@"\A[A-Za-z0-9]{22}\z")]
    private static partial Regex AppsFlyerPattern();
}
