namespace Reelix.AssetGenerator.Sounds;

/// <summary>Every sound of the game, in the order of the sound list.</summary>
public static class SoundCatalog
{
    public static IReadOnlyList<SoundRecipe> All { get; } =
    [
        new PopupSound(),
        new ButtonClickSound(),
        new SplashSound(),
        new CorrectGuessSound(),
        new IncorrectGuessSound(),
        new RewardSound(),
        new NoRewardSound(),
        new SpinSound(),
        new CategorySound(),
        new TickSound(),
        new HurryUpSound(),
        new ButtonPositiveSound(),
        new ButtonNegativeSound(),
        new MusicSound(),
    ];
}
