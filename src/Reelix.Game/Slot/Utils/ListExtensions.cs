namespace Corvane.Scripts.Utils;

/// <summary>In-place Fisher–Yates shuffles, drawing from the top of the list downwards.</summary>
public static class ListExtensions
{
    private static readonly Random rng = new(Environment.TickCount);

    public static void Shuffle<T>(this IList<T> list) => ShuffleWith(list, rng);

    /// <summary>The same permutation for the same seed and length: a fresh generator for this call alone.</summary>
    public static void ShuffleWithSeed<T>(this IList<T> list, int seed) => ShuffleWith(list, new Random(seed));

    private static void ShuffleWith<T>(IList<T> list, Random random)
    {
        ArgumentNullException.ThrowIfNull(list);
        var n = list.Count;
        while (n > 1)
        {
            var k = random.Next(n);
            n--;
            var a = list[k];
            var b = list[n];
            list[k] = b;
            list[n] = a;
        }
    }
}
