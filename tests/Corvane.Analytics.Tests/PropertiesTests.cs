namespace Corvane.Analytics.Tests;

public class PropertiesTests
{
    [Fact]
    public void Empty_GivesADistinctBagOnEveryRead()
    {
        var first = Properties.Empty;
        var second = Properties.Empty;

        first.Add("a", 1);

        Assert.NotSame(first, second);
        Assert.Empty(second);
    }

    [Fact]
    public void Bag_OwnsItsEntries_NeitherTheSourceMapNorTheDataCopyReachesIt()
    {
        var source = new Dictionary<string, object> { ["a"] = 1 };
        var bag = new Properties(source);
        var copy = Properties.From(bag);

        source["b"] = 2;
        bag.Data["c"] = 3;
        copy.Add("d", 4);

        Assert.Equal(["a"], bag.Select(entry => entry.Key));
    }

    [Fact]
    public void Add_ReplacesInPlace_WhileAnEntryAddedAfterARemovalGoesToTheEnd()
    {
        var bag = Bag(("a", 1), ("b", 2), ("c", 3));

        bag.Add("a", 10);
        bag.Remove("b");
        bag.Add("b", 20);
        bag.Remove("missing");

        Assert.Equal([new("a", 10), new("c", 3), new KeyValuePair<string, object>("b", 20)], bag);
        Assert.Equal(["a", "c", "b"], bag.Data.Keys);
    }

    [Fact]
    public void Merge_KeepsTheOrderOfThisBag_ThenNewKeys_AndTheArgumentWinsWithoutChangingEither()
    {
        var left = Bag(("a", 1), ("b", 2));
        var right = Bag(("b", 3), ("c", 4));

        var merged = left.Merge(right);
        var mergedWithMap = left.Merge(new Dictionary<string, object> { ["c"] = 5, ["a"] = 6 });

        Assert.Equal([new("a", 1), new("b", 3), new KeyValuePair<string, object>("c", 4)], merged);
        Assert.Equal([new("a", 6), new("b", 2), new KeyValuePair<string, object>("c", 5)], mergedWithMap);
        Assert.Equal("Key: a - Value: 1\nKey: b - Value: 2\n", left.GetLog());
        Assert.Equal("Key: b - Value: 3\nKey: c - Value: 4\n", right.GetLog());
    }

    [Fact]
    public void Merge_OfAnEqualText_KeepsTheStoredObject()
    {
        var stored = new string('x', 3);
        var equalText = new string('x', 3);
        var bag = Bag(("k", stored));

        var merged = bag.Merge(Bag(("k", equalText)));

        Assert.Same(stored, merged["k"]);
    }

    [Fact]
    public void Indexer_OfAMissingKey_Fails()
    {
        Assert.Throws<KeyNotFoundException>(() => Bag(("a", 1))["b"]);
    }

    public static TheoryData<string, Properties, object?, bool> EqualityCases()
    {
        var text = new string('r', 6);
        var self = Bag(("a", 1));
        return new()
        {
            { "a bag equals itself", self, self, true },
            { "a subset equals its superset", Bag(("a", 1)), Bag(("a", 1), ("b", 2)), true },
            { "a superset does not equal its subset", Bag(("a", 1), ("b", 2)), Bag(("a", 1)), false },
            { "equal integers under the same keys", Bag(("a", 3), ("b", true)), Bag(("a", 3), ("b", true)), true },
            { "an integer does not match its text", Bag(("a", 3)), Bag(("a", "3")), false },
            { "an integer does not match a long", Bag(("a", 3)), Bag(("a", 3L)), false },
            { "different integers", Bag(("a", 3)), Bag(("a", 4)), false },
            { "the very same text object", Bag(("a", text)), Bag(("a", text)), true },
            { "equal but distinct text objects", Bag(("a", text)), Bag(("a", new string('r', 6))), false },
            { "an empty bag equals any bag", Bag(), Bag(("a", 1)), true },
            { "absent", Bag(), null, false },
            { "a map with the same entries", Bag(), new Dictionary<string, object>(), false },
            { "a type derived from the bag", Bag(), new DerivedProperties(), false },
        };
    }

    [Theory]
    [MemberData(nameof(EqualityCases))]
    public void Equals_ComparesThisBagsKeysOnly(string scenario, Properties bag, object? other, bool expected)
    {
        Assert.True(expected == bag.Equals(other), scenario);
    }

    [Fact]
    public void GetLog_WritesOneLineFeedEndedLinePerEntry()
    {
        Assert.Equal("", Properties.Empty.GetLog());
        Assert.Equal("Key: is_winner - Value: True\n", Bag(("is_winner", true)).GetLog());
        Assert.Equal(
            "Key: game_id - Value: reelix\nKey: tries - Value: 3\n",
            Bag(("game_id", "reelix"), ("tries", 3)).GetLog());
    }

    public static TheoryData<object, string> ValueTexts() => new()
    {
        { "reelix", "reelix" },
        { -42, "-42" },
        { int.MinValue, "-2147483648" },
        { true, "True" },
        { false, "False" },
        { 1.5, "1.5" },
        { 2.25m, "2.25" },
        { new DateTime(2024, 3, 9, 14, 5, 0, DateTimeKind.Utc), "03/09/2024 14:05:00" },
        { new Uri("https://example.org/a"), "https://example.org/a" },
    };

    [Theory]
    [MemberData(nameof(ValueTexts))]
    public void ValueText_IsTheInvariantCultureText(object value, string expected)
    {
        Assert.Equal(expected, PropertyValueText.Of(value));
    }

    [Fact]
    public void NullKey_IsRefused()
    {
        Assert.Throws<ArgumentNullException>(() => new Properties().Add(null!, 1));
    }

    internal static Properties Bag(params (string Key, object Value)[] entries)
    {
        var bag = new Properties();
        foreach (var (key, value) in entries)
        {
            bag.Add(key, value);
        }

        return bag;
    }

    private sealed class DerivedProperties : Properties;
}
