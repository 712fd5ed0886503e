using Corvane.Analytics.Domain;
using Corvane.Analytics.Event;

namespace Corvane.Analytics.Tests;

public class AnalyticEventTests
{
    [Theory]
    [InlineData(new string[0], new string[0], true)]
    [InlineData(new[] { "a", "b" }, new[] { "a" }, false)]
    [InlineData(new[] { "a", "b" }, new[] { "b", "c", "a" }, true)]
    [InlineData(new[] { "a" }, new[] { "A" }, false)]
    public void HasRequieredProperties_AsksForEveryRequiredKey(string[] required, string[] present, bool expected)
    {
        var analyticEvent = AnalyticEvent.With("gpy_slot_try", required);
        var map = present.ToDictionary(key => key, object (_) => 0);

        Assert.Equal(expected, analyticEvent.HasRequieredProperties(map));
    }

    [Fact]
    public void With_CopiesTheRequiredNames()
    {
        string[] names = ["a"];
        var analyticEvent = AnalyticEvent.With("k", names);

        names[0] = "changed";

        Assert.Equal(["a"], analyticEvent.RequiredProperties);
        Assert.False(analyticEvent.HasRequieredProperties(new Dictionary<string, object> { ["changed"] = 1 }));
    }

    [Fact]
    public void EventCategories_HaveTheTwelvePrefixes()
    {
        EventCategories.EventCategory[] categories =
        [
            EventCategories.Connection, EventCategories.Content, EventCategories.Conversion, EventCategories.Economy,
            EventCategories.Error, EventCategories.Gameplay, EventCategories.Monetization, EventCategories.Navigation,
            EventCategories.Notifications, EventCategories.Progress, EventCategories.Social, EventCategories.Technical,
        ];

        Assert.Equal(
            ["con", "cnt", "cnv", "ecn", "err", "gpy", "mon", "nav", "nti", "prg", "soc", "tec"],
            categories.Select(category => category.GetPrefix()));
    }

    [Fact]
    public void RevenueProperties_With_DefaultsToFreeAndNoReceipt()
    {
        var purchase = RevenueProperties.With("turns_10", 2);

        Assert.Equal(("turns_10", 2, 0.0, (string?)null, (string?)null),
            (purchase.ProductId, purchase.Quantity, purchase.Price, purchase.Receipt, purchase.ReceiptSignature));
    }
}
