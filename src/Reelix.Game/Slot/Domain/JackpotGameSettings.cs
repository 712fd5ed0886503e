using Corvane.Engine;

namespace Corvane.Scripts.Domain;

/// <summary>
/// The designer-edited settings of the slot game, read from a JSON settings asset. The game only reads them.
/// </summary>
public class JackpotGameSettings
{
    /// <summary>The default asset name under the resource root.</summary>
    public const string FILE_NAME = "GameSettings";

    /// <summary>Every reel strip has this many stops, so the settings must list as many categories.</summary>
    public const int STOPS_PER_REEL = 7;

    protected readonly bool cumulativePrize;
    protected readonly string prize;

    private readonly SlotCategoryType[] categories;
    private readonly int initialTurnCost;
    private readonly string premiumPrize;
    private readonly bool quitButtonEnable;
    private readonly string quitButtonText;
    private readonly string quitMessage;
    private readonly int correctAnswerPrize;
    private readonly int bonkoPrize;
    private readonly int jackpotBonkoMultiplier;
    private readonly int jackpotCategoryMultiplier;
    private readonly bool isGameOverWithCrossInPayline;
    private readonly string tutorialText;
    private readonly string buyMoreTurnsDescription;

    public JackpotGameSettings(
        SlotCategoryType[] categories,
        int initialTurnCost,
        string premiumPrize,
        bool quitButtonEnable,
        string quitButtonText,
        string quitMessage,
        bool cumulativePrize,
        string prize,
        int correctAnswerPrize,
        int bonkoPrize,
        int jackpotBonkoMultiplier,
        int jackpotCategoryMultiplier,
        bool isGameOverWithCrossInPayline,
        string tutorialText,
        string buyMoreTurnsDescription)
    {
        ArgumentNullException.ThrowIfNull(categories);
        if (categories.Length != STOPS_PER_REEL)
        {
            throw new ArgumentException(CategoriesCountFault(categories.Length), nameof(categories));
        }

        this.categories = categories;
        this.initialTurnCost = initialTurnCost;
        this.premiumPrize = premiumPrize ?? throw new ArgumentNullException(nameof(premiumPrize));
        this.quitButtonEnable = quitButtonEnable;
        this.quitButtonText = quitButtonText ?? throw new ArgumentNullException(nameof(quitButtonText));
        this.quitMessage = quitMessage ?? throw new ArgumentNullException(nameof(quitMessage));
        this.cumulativePrize = cumulativePrize;
        this.prize = prize ?? throw new ArgumentNullException(nameof(prize));
        this.correctAnswerPrize = correctAnswerPrize;
        this.bonkoPrize = bonkoPrize;
        this.jackpotBonkoMultiplier = jackpotBonkoMultiplier;
        this.jackpotCategoryMultiplier = jackpotCategoryMultiplier;
        this.isGameOverWithCrossInPayline = isGameOverWithCrossInPayline;
        this.tutorialText = tutorialText ?? throw new ArgumentNullException(nameof(tutorialText));
        this.buyMoreTurnsDescription = buyMoreTurnsDescription ?? throw new ArgumentNullException(nameof(buyMoreTurnsDescription));
    }

    /// <summary>Only the length is used: it is the number of stops of every reel.</summary>
    public SlotCategoryType[] Categories => categories;

    public int InitialTurnCost => initialTurnCost;

    public string Prize => prize;

    public string PremiumPrize => premiumPrize;

    public bool QuitButtonEnable => quitButtonEnable;

    public string QuitButtonText => quitButtonText;

    public string QuitMessage => quitMessage;

    public bool CumulativePrize => cumulativePrize;

    public int CorrectAnswerPrize => correctAnswerPrize;

    public int GetBonkoPrize => bonkoPrize;

    public int GetJackpotBonkoMultiplier => jackpotBonkoMultiplier;

    public int GetJackpotCategoryMultiplier => jackpotCategoryMultiplier;

    public bool IsGameOverWithCrossInPayline => isGameOverWithCrossInPayline;

    public string GetTutorialText => tutorialText;

    public string BuyMoreTurnsDescription => buyMoreTurnsDescription;

    /// <summary>
    /// Reads the settings asset "<paramref name="path"/>.json". A missing file, broken JSON, a missing or unknown
    /// field, or a category list of the wrong length fails here, naming the file and the field, rather than
    /// later in a game.
    /// </summary>
    public static JackpotGameSettings Load(ResourceLoader resources, string path)
    {
        ArgumentNullException.ThrowIfNull(resources);
        ArgumentNullException.ThrowIfNull(path);
        var file = resources.ResolveFile(path, ".json") ?? path + ".json";
        var asset = resources.LoadAsset(path, JackpotGameSettingsJsonContext.Default.JackpotGameSettingsAsset)
            ?? throw new AssetLoadException(file, "the game settings asset does not exist");

        var categories = Required(file, asset.Categories, "categories");
        if (categories.Length != STOPS_PER_REEL)
        {
            throw new AssetLoadException(file, $"field \"categories\": {CategoriesCountFault(categories.Length)}");
        }

        for (var index = 0; index < categories.Length; index++)
        {
            if (!Enum.IsDefined(categories[index]))
            {
                throw new AssetLoadException(file, $"field \"categories\": entry {index} holds {(int)categories[index]}, which is not a reel symbol");
            }
        }

        return new JackpotGameSettings(
            categories,
            Required(file, asset.InitialTurnCost, "initialTurnCost"),
            Required(file, asset.PremiumPrize, "premiumPrize"),
            Required(file, asset.QuitButtonEnable, "quitButtonEnable"),
            Required(file, asset.QuitButtonText, "quitButtonText"),
            Required(file, asset.QuitMessage, "quitMessage"),
            Required(file, asset.CumulativePrize, "cumulativePrize"),
            Required(file, asset.Prize, "prize"),
            Required(file, asset.CorrectAnswerPrize, "correctAnswerPrize"),
            Required(file, asset.BonkoPrize, "bonkoPrize"),
            Required(file, asset.JackpotBonkoMultiplier, "jackpotBonkoMultiplier"),
            Required(file, asset.JackpotCategoryMultiplier, "jackpotCategoryMultiplier"),
            Required(file, asset.IsGameOverWithCrossInPayline, "isGameOverWithCrossInPayline"),
            Required(file, asset.TutorialText, "tutorialText"),
            Required(file, asset.BuyMoreTurnsDescription, "buyMoreTurnsDescription"));
    }

    private static string CategoriesCountFault(int count) =>
        $"{count} categories listed; the reels have {STOPS_PER_REEL} stops, so exactly {STOPS_PER_REEL} are needed";

    private static T Required<T>(string file, T? value, string field)
        where T : class =>
        value ?? throw new AssetLoadException(file, $"field \"{field}\" is missing");

    private static T Required<T>(string file, T? value, string field)
        where T : struct =>
        value ?? throw new AssetLoadException(file, $"field \"{field}\" is missing");
}
