using System.Globalization;

namespace Reelix.Robustness.Tests;

/// <summary>How big the runs are: the defaults fit a CI run; environment variables scale them up or pick one seed to replay.</summary>
public static class RunSize
{
    public const int MonkeySeedCount = 20;

    /// <summary>Inputs per monkey seed (<c>REELIX_MONKEY_STEPS</c>).</summary>
    public static int MonkeySteps => Read("REELIX_MONKEY_STEPS", 20_000);

    /// <summary>Games of the soak (<c>REELIX_SOAK_GAMES</c>).</summary>
    public static int SoakGames => Read("REELIX_SOAK_GAMES", 1_000);

    /// <summary>Documents per loader in the fuzz run (<c>REELIX_FUZZ_ITERATIONS</c>).</summary>
    public static int FuzzIterations => Read("REELIX_FUZZ_ITERATIONS", 3_000);

    /// <summary>The seeds the monkey runs: 1 to 20, or only <c>REELIX_MONKEY_SEED</c> to replay one.</summary>
    public static IEnumerable<int> MonkeySeeds =>
        Environment.GetEnvironmentVariable("REELIX_MONKEY_SEED") is { Length: > 0 } one
            ? [int.Parse(one, CultureInfo.InvariantCulture)]
            : Enumerable.Range(1, MonkeySeedCount);

    private static int Read(string variable, int fallback) =>
        Environment.GetEnvironmentVariable(variable) is { Length: > 0 } text ? int.Parse(text, CultureInfo.InvariantCulture) : fallback;
}
