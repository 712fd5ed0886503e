namespace Corvane.Analytics;

/// <summary>Designer-edited keys of the unhandled-error event; the asset's JSON names are the field names.</summary>
public class EventTaggerSettings
{
    public string tecUnhandledErrorEventKey = "tec_unhandled_error";
    public string stacktracePropertyKey = "stacktrace";
    public string errorTypePropertyKey = "error_type";
}
