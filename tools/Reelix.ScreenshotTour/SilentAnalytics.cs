using Corvane.Analytics.Clients;

namespace Reelix.ScreenshotTour;

/// <summary>The tour plays a scripted game; nothing of it is analytics.</summary>
internal sealed class SilentAnalytics : IAmplitudeClient, IAppsFlyerClient
{
    public void SetSessionTracking(bool enabled)
    {
    }

    public void SetLogging(bool enabled)
    {
    }

    public void Init(string apiKey)
    {
    }

    public void LogEvent(string eventType, IReadOnlyDictionary<string, object> properties)
    {
    }

    public void SetUserId(string? userId)
    {
    }

    public void SetUserProperties(IReadOnlyDictionary<string, object> properties)
    {
    }

    public void LogRevenue(string productId, int quantity, double price)
    {
    }

    public void LogRevenue(string productId, int quantity, double price, string receipt, string receiptSignature)
    {
    }

    public void SetIsDebug(bool isDebug)
    {
    }

    public void InitSdk(string devKey, string appleAppId, object? conversionListener)
    {
    }

    public void StartSdk()
    {
    }

    public void SendEvent(string eventName, IReadOnlyDictionary<string, string> eventValues)
    {
    }

    public void SetCustomerUserId(string customerUserId)
    {
    }
}
