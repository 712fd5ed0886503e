namespace Corvane.Analytics.Services.Tests.Support;

internal sealed record Reply(int Status, string Body = "", IReadOnlyDictionary<string, string>? Headers = null)
{
    public static Reply Ok { get; } = new(200, """{"code":200}""");

    public bool Accepted => Status is >= 200 and < 300;
}
