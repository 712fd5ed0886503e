using Corvane.Analytics.Clients;

namespace Corvane.Analytics.Services.Benchmarks;

internal sealed class QuietLog : IAnalyticsLog
{
    public void Info(string message)
    {
    }

    public void Warning(string message)
    {
    }
}
