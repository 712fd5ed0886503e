namespace Corvane.Scripts.Services;

public interface IRandomService
{
    /// <summary>A uniform integer n with <paramref name="min"/> ≤ n &lt; <paramref name="max"/>.</summary>
    int GetRandomNumber(int min, int max);

    bool GetRandomBool();

    /// <summary><paramref name="count"/> distinct integers n with <paramref name="min"/> ≤ n &lt; <paramref name="max"/>, in random order.</summary>
    int[] GetUniqueNumbers(int min, int max, int count);
}
