namespace Corvane.Analytics.Clients;

/// <summary>Where the analytics clients report what they do; callable from any thread.</summary>
public interface IAnalyticsLog
{
    void Info(string message);

    void Warning(string message);
}
