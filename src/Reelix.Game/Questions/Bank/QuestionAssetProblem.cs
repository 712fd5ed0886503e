namespace Corvane.Core.MainApplication.Infrastructure.Questions;

/// <summary>One fault found in a question asset; <paramref name="RecordIndex"/> is null for faults of the whole file.</summary>
public sealed record QuestionAssetProblem(int? RecordIndex, string Message)
{
    public override string ToString() => RecordIndex is { } index ? $"record {index}: {Message}" : Message;
}
