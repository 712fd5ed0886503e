using Corvane.Analytics.Clients;

namespace Reelix.Benchmarks.AnalyticsClients;

internal sealed class QuietLog : IAnalyticsLog
{
    public void Info(string message)
    {
    }

    public void Warning(string message)
    {
    }
}
