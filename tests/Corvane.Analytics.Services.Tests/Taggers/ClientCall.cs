namespace Corvane.Analytics.Services.Tests.Taggers;

/// <summary>One call a fake client received; maps are kept as given, so order and value kinds can be checked.</summary>
internal sealed record ClientCall(string Operation, params object?[] Arguments)
{
    public IReadOnlyList<KeyValuePair<string, object>> Map => ((IEnumerable<KeyValuePair<string, object>>)Arguments[^1]!).ToList();

    public IReadOnlyList<KeyValuePair<string, string>> TextMap => ((IEnumerable<KeyValuePair<string, string>>)Arguments[^1]!).ToList();

    public override string ToString() => $"{Operation}({string.Join(", ", Arguments.Select(argument => argument is System.Collections.IEnumerable and not string ? "{…}" : argument ?? "null"))})";
}
