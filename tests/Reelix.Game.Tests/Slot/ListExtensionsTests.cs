using Corvane.Scripts.Utils;

namespace Reelix.Game.Tests.Slot;

public sealed class ListExtensionsTests
{
    [Fact]
    public void Seeded_shuffles_of_four_items_spread_evenly_over_all_24_orders()
    {
        const int Runs = 24_000;
        var counts = new Dictionary<string, int>();
        for (var seed = 0; seed < Runs; seed++)
        {
            var list = new List<char> { 'a', 'b', 'c', 'd' };
            list.ShuffleWithSeed(seed);
            var order = new string([.. list]);
            counts[order] = counts.GetValueOrDefault(order) + 1;
        }

        Assert.Equal(24, counts.Count);
        Assert.InRange(ChiSquare.Statistic(counts.Values), 0, ChiSquare.Critical(23));
    }

    [Fact]
    public void The_same_seed_gives_the_same_order()
    {
        int[] first = [1, 2, 3, 4, 5, 6, 7, 8];
        int[] second = [1, 2, 3, 4, 5, 6, 7, 8];

        first.ShuffleWithSeed(42);
        second.ShuffleWithSeed(42);

        Assert.Equal(first, second);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], first.Order());
    }

    [Fact]
    public void A_two_item_list_is_swapped_or_kept_with_even_chances()
    {
        var swapped = 0;
        for (var seed = 0; seed < 10_000; seed++)
        {
            var list = new List<int> { 0, 1 };
            list.ShuffleWithSeed(seed);
            swapped += list[0];
        }

        Assert.InRange(ChiSquare.Statistic([swapped, 10_000 - swapped]), 0, ChiSquare.Critical(1));
    }

    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 9 })]
    public void Lists_of_at_most_one_item_stay_as_they_are(int[] items)
    {
        var list = items.ToList();
        list.Shuffle();
        list.ShuffleWithSeed(3);

        Assert.Equal(items, list);
    }

    [Fact]
    public void The_shared_generator_keeps_every_item()
    {
        var list = Enumerable.Range(0, 50).ToList();
        list.Shuffle();

        Assert.Equal(Enumerable.Range(0, 50), list.Order());
    }
}
