using Reelix.Desktop.Configuration;

namespace Reelix.Desktop.Launch;

/// <summary>What the launcher makes while the window opens: the data problems found, or the settings and the analytics clients.</summary>
internal sealed record LaunchPreparation(IReadOnlyList<string> Problems, DeploymentSettings? Deployment, AnalyticsClients? Clients) : IDisposable
{
    public void Dispose() => Clients?.Dispose();
}
