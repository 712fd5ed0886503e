using Corvane.Core.MainApplication.Infrastructure.Questions;
using Reelix.Desktop.Configuration;

namespace Reelix.Desktop.Launch;

/// <summary>
/// What the launcher makes while the window opens: the data problems found, or the settings, the analytics
/// clients and the question bank.
/// </summary>
internal sealed record LaunchPreparation(IReadOnlyList<string> Problems, DeploymentSettings? Deployment, AnalyticsClients? Clients, IQuestionService? Questions) : IDisposable
{
    public void Dispose() => Clients?.Dispose();
}
