using Corvane.Analytics.Clients;

namespace Corvane.Scripts.Domain;

/// <summary>
/// Deployment settings of one installation: the two analytics keys, the survey address and the analytics clients
/// that live for the whole process (the scene builds new taggers around them at every load).
/// </summary>
public sealed class ReelixDeployment
{
    public required IAmplitudeClient Amplitude { get; init; }

    public required IAppsFlyerClient AppsFlyer { get; init; }

    /// <summary>The Amplitude API key (32 lower-case hexadecimal characters); empty keeps events on this machine.</summary>
    public string AmplitudeApiKey { get; init; } = string.Empty;

    /// <summary>The AppsFlyer developer key (22 letters and digits); empty keeps events on this machine.</summary>
    public string AppsFlyerDevKey { get; init; } = string.Empty;

    /// <summary>The survey form's web address; only absolute http(s) addresses are opened.</summary>
    public string SurveyAddress { get; init; } = string.Empty;

    /// <summary>Never shows the keys.</summary>
    public override string ToString() => $"Deployment (survey {SurveyAddress}, keys {(AmplitudeApiKey.Length > 0 ? "set" : "unset")}/{(AppsFlyerDevKey.Length > 0 ? "set" : "unset")})";
}
