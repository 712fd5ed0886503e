using System.Text.Json.Nodes;

namespace Reelix.Game.Tests.Slot;

public sealed class JackpotGameSettingsLoadTests : IDisposable
{
    private const string ValidAsset = """
        {
          "categories": ["Art", "Science", "Sport", "Geography", "Bonko", "Entertainment", "History"],
          "initialTurnCost": 3,
          "premiumPrize": "premium",
          "quitButtonEnable": true,
          "quitButtonText": "Salir",
          "quitMessage": "¿Salir?",
          "cumulativePrize": true,
          "prize": "$",
          "correctAnswerPrize": 50,
          "bonkoPrize": 10,
          "jackpotBonkoMultiplier": 5,
          "jackpotCategoryMultiplier": 2,
          "isGameOverWithCrossInPayline": true,
          "tutorialText": "línea uno\nlínea dos",
          "buyMoreTurnsDescription": "más giros"
        }
        """;

    private readonly TempFolder _folder = new();
    private readonly EngineLog _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void Every_field_is_read_under_its_own_name()
    {
        File.WriteAllText(_folder.File("Settings.json"), ValidAsset);

        var settings = Load("Settings");

        Assert.Equal(SlotSettings.SevenCategories(), settings.Categories);
        Assert.Equal(3, settings.InitialTurnCost);
        Assert.Equal("premium", settings.PremiumPrize);
        Assert.True(settings.QuitButtonEnable);
        Assert.Equal("Salir", settings.QuitButtonText);
        Assert.Equal("¿Salir?", settings.QuitMessage);
        Assert.True(settings.CumulativePrize);
        Assert.Equal("$", settings.Prize);
        Assert.Equal(50, settings.CorrectAnswerPrize);
        Assert.Equal(10, settings.GetBonkoPrize);
        Assert.Equal(5, settings.GetJackpotBonkoMultiplier);
        Assert.Equal(2, settings.GetJackpotCategoryMultiplier);
        Assert.True(settings.IsGameOverWithCrossInPayline);
        Assert.Equal("línea uno\nlínea dos", settings.GetTutorialText);
        Assert.Equal("más giros", settings.BuyMoreTurnsDescription);
    }

    [Theory]
    [InlineData("GameSettings", false)]
    [InlineData("GameSettingsCumulative", true)]
    public void The_shipped_assets_load_with_seven_categories(string name, bool cumulative)
    {
        var settings = JackpotGameSettings.Load(new ResourceLoader(ResourceLoader.DefaultRoot, _log), name);

        Assert.Equal(JackpotGameSettings.STOPS_PER_REEL, settings.Categories.Length);
        Assert.Equal(cumulative, settings.CumulativePrize);
        Assert.Equal(cumulative, settings.IsGameOverWithCrossInPayline);
        Assert.True(settings.InitialTurnCost > 1);
        Assert.NotEmpty(settings.Prize);
        Assert.NotEmpty(settings.QuitMessage);
    }

    public static TheoryData<string, string> BrokenAssets => new()
    {
        // what is wrong with the asset, what the error must name besides the file
        { Edit(asset => asset["categories"] = new JsonArray("Art", "Science", "Sport", "Geography", "Bonko", "Entertainment")), "\"categories\"" },
        { Edit(asset => asset["categories"]!.AsArray().Add("Art")), "\"categories\"" },
        { Edit(asset => asset["categories"] = new JsonArray()), "\"categories\"" },
        { Edit(asset => asset["categories"]!.AsArray()[2] = 9), "entry 2" },
        { Edit(asset => asset["categories"]!.AsArray()[2] = "Music"), "$.categories[2]" },
        { Edit(asset => asset.Remove("categories")), "\"categories\"" },
        { Edit(asset => asset.Remove("bonkoPrize")), "\"bonkoPrize\"" },
        { Edit(asset => asset.Remove("quitMessage")), "\"quitMessage\"" },
        { Edit(asset => asset.Remove("isGameOverWithCrossInPayline")), "\"isGameOverWithCrossInPayline\"" },
        { Edit(asset => asset["bonkoPrize"] = "ten"), "$.bonkoPrize" },
        { Edit(asset => asset["bonkoPrise"] = 10), "bonkoPrise" },
        { ValidAsset[..^20], "line" },
        { "[]", "Settings.json" },
    };

    [Theory]
    [MemberData(nameof(BrokenAssets))]
    public void A_broken_asset_fails_at_load_naming_the_file_and_the_field(string content, string named)
    {
        File.WriteAllText(_folder.File("Settings.json"), content);

        var error = Assert.Throws<AssetLoadException>(() => Load("Settings"));

        Assert.EndsWith("Settings.json", error.FilePath, StringComparison.Ordinal);
        Assert.Contains(named, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_asset_fails_naming_the_file()
    {
        var error = Assert.Throws<AssetLoadException>(() => Load("Absent"));

        Assert.EndsWith("Absent.json", error.FilePath, StringComparison.Ordinal);
        Assert.Contains("does not exist", error.Fault, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(6)]
    [InlineData(8)]
    public void Settings_built_in_code_also_need_seven_categories(int count) =>
        Assert.Throws<ArgumentException>(() => SlotSettings.Create(categories: new SlotCategoryType[count]));

    private JackpotGameSettings Load(string path) => JackpotGameSettings.Load(new ResourceLoader(_folder.Path, _log), path);

    private static string Edit(Action<JsonObject> change)
    {
        var asset = JsonNode.Parse(ValidAsset)!.AsObject();
        change(asset);
        return asset.ToJsonString();
    }
}
