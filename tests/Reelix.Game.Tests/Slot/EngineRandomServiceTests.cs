using Corvane.Scripts.Services;

namespace Reelix.Game.Tests.Slot;

public sealed class EngineRandomServiceTests
{
    private readonly EngineRandomService _random = new(new EngineRandom(2024));

    [Fact]
    public void Numbers_are_uniform_below_the_exclusive_upper_bound()
    {
        var counts = new int[7];
        for (var draw = 0; draw < 7_000; draw++)
        {
            counts[_random.GetRandomNumber(0, 7)]++;
        }

        Assert.InRange(ChiSquare.Statistic(counts), 0, ChiSquare.Critical(6));
    }

    [Fact]
    public void A_range_of_one_always_gives_its_minimum()
    {
        for (var draw = 0; draw < 100; draw++)
        {
            Assert.Equal(0, _random.GetRandomNumber(0, 1));
        }
    }

    [Fact]
    public void Booleans_come_out_true_and_false_evenly()
    {
        var trues = Enumerable.Range(0, 4_000).Count(_ => _random.GetRandomBool());

        Assert.InRange(ChiSquare.Statistic([trues, 4_000 - trues]), 0, ChiSquare.Critical(1));
    }

    [Fact]
    public void The_default_service_draws_from_the_running_host()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { Canvas = ReelixGame.Canvas, Seed = 77 });
        var fromHost = Enumerable.Range(0, 20).Select(_ => new EngineRandomService().GetRandomNumber(0, 1000)).ToArray();
        var expected = new EngineRandom(77);

        Assert.Equal(Enumerable.Range(0, 20).Select(_ => expected.Range(0, 1000)), fromHost);
    }

    [Theory]
    [InlineData(0, 10, 3)]
    [InlineData(-5, 5, 10)]
    [InlineData(100, 101, 1)]
    [InlineData(int.MinValue, int.MaxValue, 50)]
    [InlineData(int.MaxValue - 4, int.MaxValue, 4)]
    public void Unique_numbers_are_distinct_and_inside_the_range(int min, int max, int count)
    {
        var numbers = _random.GetUniqueNumbers(min, max, count);

        Assert.Equal(count, numbers.Length);
        Assert.Equal(count, numbers.Distinct().Count());
        Assert.All(numbers, number => Assert.InRange(number, min, max - 1));
    }

    [Fact]
    public void Every_ordered_pick_of_two_out_of_four_is_equally_likely()
    {
        var counts = new Dictionary<(int, int), int>();
        for (var draw = 0; draw < 12_000; draw++)
        {
            var pick = _random.GetUniqueNumbers(0, 4, 2);
            counts[(pick[0], pick[1])] = counts.GetValueOrDefault((pick[0], pick[1])) + 1;
        }

        Assert.Equal(12, counts.Count);
        Assert.InRange(ChiSquare.Statistic(counts.Values), 0, ChiSquare.Critical(11));
    }

    [Theory]
    [InlineData(0, 3, 4)]
    [InlineData(5, 5, 1)]
    [InlineData(5, 2, 1)]
    [InlineData(0, 10, -1)]
    public void Asking_for_more_numbers_than_the_range_holds_is_refused(int min, int max, int count)
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => _random.GetUniqueNumbers(min, max, count));
        Assert.Contains("distinct", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void No_numbers_asked_gives_an_empty_array() => Assert.Empty(_random.GetUniqueNumbers(3, 3, 0));
}
