using Corvane.Scripts.Services;

namespace Reelix.Game.Tests.Slot;

public sealed class ReelStripsTests
{
    [Fact]
    public void The_shipped_strips_file_holds_the_built_in_strips()
    {
        using var log = new EngineLog();
        var shipped = ReelStrips.Load(new ResourceLoader(ResourceLoader.DefaultRoot, log));
        var builtIn = new SlotCategoryColumnBuilder();

        Assert.IsType<ReelStrips>(shipped);
        Assert.Equal(builtIn.GetFirstColumn(), shipped.GetFirstColumn());
        Assert.Equal(builtIn.GetSecondColumn(), shipped.GetSecondColumn());
        Assert.Equal(builtIn.GetThirdColumn(), shipped.GetThirdColumn());
    }

    [Fact]
    public void Without_the_file_the_built_in_strips_play_and_each_call_hands_out_a_fresh_array()
    {
        using var root = new TempFolder();
        using var log = new EngineLog();
        Assert.IsType<SlotCategoryColumnBuilder>(ReelStrips.Load(new ResourceLoader(root.Path, log)));

        var strips = Load(root, Strips("\"Bonko\", \"Bonko\", \"Art\", \"Art\", \"Art\", \"Art\", \"Locked\""));
        var first = strips.GetFirstColumn();
        first[0] = SlotCategoryType.Locked;
        Assert.Equal(SlotCategoryType.Bonko, strips.GetFirstColumn()[0]);
    }

    [Theory]
    [InlineData("{ \"left\": [], \"middle\": [], \"right\": [] }", "field \"left\": 0 symbols listed; a reel has 7 stops, so exactly 7 are needed")]
    [InlineData("{ \"middle\": [], \"right\": [] }", "field \"left\" is missing")]
    [InlineData("{ \"left\": [\"Bonko\", \"Bonko\", \"Bonko\", \"Locked\", \"Locked\", \"Locked\", \"Bonko\"], \"middle\": [], \"right\": [] }", "field \"left\" holds no question category")]
    [InlineData("{ \"left\": [\"Sports\"] }", "invalid settings at $.left[0]")]
    [InlineData("{ \"centre\": [] }", "invalid settings")]
    public void A_broken_strips_file_names_the_file_and_the_fault(string json, string fault)
    {
        using var root = new TempFolder();
        Directory.CreateDirectory(root.File("Slot"));
        File.WriteAllText(root.File("Slot/ReelStrips.json"), json);
        using var log = new EngineLog();

        var error = Assert.Throws<AssetLoadException>(() => ReelStrips.Load(new ResourceLoader(root.Path, log)));

        Assert.EndsWith("ReelStrips.json", error.FilePath, StringComparison.Ordinal);
        Assert.Contains(fault, error.Message, StringComparison.Ordinal);
    }

    private static string Strips(string left) =>
        $$"""{ "left": [{{left}}], "middle": ["Entertainment", "Science", "History", "Geography", "Bonko", "Art", "Sport"], "right": ["Entertainment", "Geography", "History", "Science", "Bonko", "Art", "Sport"] }""";

    private static ISlotCategoryColumnBuilder Load(TempFolder root, string json)
    {
        Directory.CreateDirectory(root.File("Slot"));
        File.WriteAllText(root.File("Slot/ReelStrips.json"), json);
        using var log = new EngineLog();
        return ReelStrips.Load(new ResourceLoader(root.Path, log));
    }
}
