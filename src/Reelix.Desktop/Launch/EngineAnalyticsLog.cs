using Corvane.Analytics.Clients;
using Corvane.Engine;

namespace Reelix.Desktop.Launch;

/// <summary>Lets the analytics clients write to the engine log (they may call from their worker threads).</summary>
internal sealed class EngineAnalyticsLog(EngineLog log) : IAnalyticsLog
{
    public void Info(string message) => log.Info(message);

    public void Warning(string message) => log.Warning(message);
}
