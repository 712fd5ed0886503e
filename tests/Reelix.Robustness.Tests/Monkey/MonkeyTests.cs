using Xunit.Abstractions;

namespace Reelix.Robustness.Tests.Monkey;

public sealed class MonkeyTests(ITestOutputHelper output)
{
    public static TheoryData<int> Seeds => [.. RunSize.MonkeySeeds];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Random_input_never_breaks_the_rules_of_the_game(int seed)
    {
        var steps = RunSize.MonkeySteps;

        var report = new MonkeyRun(seed).Run(steps);

        output.WriteLine(report.ToString());
        // A run that never got past the menu would prove nothing.
        Assert.True(report.GamesStarted > 0 && report.Answers > 0 && report.Reloads > 0, report.ToString());
    }
}
