using Corvane.Scripts.Domain;

namespace Corvane.Scripts.Repository;

/// <summary>The fixed Spanish prompt texts, in key order.</summary>
public sealed class TextRepository : ITextRepository
{
    private readonly string[] _texts =
    [
        "Alinea 3 Bonkos para hacer Jackpot y llevarte el premio!",
        "Selecciona una categoría y responde correctamente para ganar un Bonko!",
        "Obtuviste a Bonko! alínea 3 para hacer Jackpot y llevarte el premio!",
        "Sigue girando y respondiendo para obtener Bonkos, y hacer Jackpot!",
        "GANASTE UN GIRO EXTRA GRATIS!",
    ];

    public string GetText(TextKeys key)
    {
        if ((uint)key >= (uint)_texts.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(key), key, "Not a prompt text key.");
        }

        return _texts[(int)key];
    }
}
