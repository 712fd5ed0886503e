using Corvane.Engine;

namespace Corvane.Scripts.Services;

/// <summary>Random numbers from the engine's generator, which the host seeds; no generator of its own.</summary>
public sealed class EngineRandomService : IRandomService
{
    private readonly EngineRandom _random;

    public EngineRandomService()
        : this(Current.Random)
    {
    }

    public EngineRandomService(EngineRandom random)
    {
        _random = random ?? throw new ArgumentNullException(nameof(random));
    }

    public int GetRandomNumber(int min, int max) => _random.Range(min, max);

    public bool GetRandomBool() => _random.Range(0, 2) > 0;

    public int[] GetUniqueNumbers(int min, int max, int count)
    {
        var range = (long)max - min;
        if (count < 0 || count > Math.Max(range, 0))
        {
            throw new ArgumentOutOfRangeException(
                nameof(count), count, $"Cannot draw {count} distinct integers from the {Math.Max(range, 0)} in [{min}, {max}).");
        }

        // Floyd's selection: every subset of the range equally likely, with count draws and no table of the range.
        var chosen = new HashSet<int>(count);
        var numbers = new int[count];
        var next = 0;
        for (var j = range - count; j < range; j++)
        {
            var candidate = _random.Range(min, (int)(min + j + 1));
            var number = chosen.Contains(candidate) ? (int)(min + j) : candidate;
            chosen.Add(number);
            numbers[next++] = number;
        }

        // Floyd's order is biased (late slots favour high values); shuffling makes every ordering equally likely.
        for (var n = numbers.Length; n > 1; n--)
        {
            var k = _random.Range(0, n);
            (numbers[k], numbers[n - 1]) = (numbers[n - 1], numbers[k]);
        }

        return numbers;
    }
}
