using Corvane.Scripts.Repository;

namespace Reelix.Game.Tests.Slot;

public sealed class TextRepositoryTests
{
    [Theory]
    [InlineData(TextKeys.START_GAME, "Alinea 3 Bonkos para hacer Jackpot y llevarte el premio!")]
    [InlineData(TextKeys.SELECT_CATEGORY, "Selecciona una categoría y responde correctamente para ganar un Bonko!")]
    [InlineData(TextKeys.CORRECT_ANSWER, "Obtuviste a Bonko! alínea 3 para hacer Jackpot y llevarte el premio!")]
    [InlineData(TextKeys.WRONG_ANSWER, "Sigue girando y respondiendo para obtener Bonkos, y hacer Jackpot!")]
    [InlineData(TextKeys.EXTRA_TURN, "GANASTE UN GIRO EXTRA GRATIS!")]
    public void Each_key_gives_its_prompt(TextKeys key, string text) =>
        Assert.Equal(text, new TextRepository().GetText(key));

    [Theory]
    [InlineData(-1)]
    [InlineData(5)]
    public void A_value_outside_the_keys_is_refused(int key) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new TextRepository().GetText((TextKeys)key));
}
