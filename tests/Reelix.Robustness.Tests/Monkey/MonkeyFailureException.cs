namespace Reelix.Robustness.Tests.Monkey;

/// <summary>A monkey run broke the game; the message names the seed and step to replay it.</summary>
public sealed class MonkeyFailureException : Exception
{
    public MonkeyFailureException()
    {
    }

    public MonkeyFailureException(string message)
        : base(message)
    {
    }

    public MonkeyFailureException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
