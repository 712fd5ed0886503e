using Corvane.Scripts.Services;

namespace Reelix.Game.Tests.Fakes;

/// <summary>Hands out queued numbers in order; a number outside the asked range, or none left, fails the test.</summary>
public sealed class QueueRandomService : IRandomService
{
    private readonly Queue<int> _numbers = new();

    public List<(int Min, int Max)> Requests { get; } = [];

    public int Left => _numbers.Count;

    public void Enqueue(params int[] numbers)
    {
        foreach (var number in numbers)
        {
            _numbers.Enqueue(number);
        }
    }

    public int GetRandomNumber(int min, int max)
    {
        Requests.Add((min, max));
        if (!_numbers.TryDequeue(out var number))
        {
            throw new InvalidOperationException($"A random number in [{min}, {max}) was asked for but none is queued.");
        }

        if (number < min || number >= max)
        {
            throw new InvalidOperationException($"The queued number {number} lies outside the asked range [{min}, {max}).");
        }

        return number;
    }

    public bool GetRandomBool() => GetRandomNumber(0, 2) > 0;

    public int[] GetUniqueNumbers(int min, int max, int count) =>
        [.. Enumerable.Range(0, count).Select(_ => GetRandomNumber(min, max))];
}
