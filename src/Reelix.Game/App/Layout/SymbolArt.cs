using Corvane.Engine;
using Corvane.Scripts.Domain;

namespace Corvane.Scripts.EngineDelivery.Scenes;

/// <summary>The pictures of the game, loaded once per scene build.</summary>
public sealed class SymbolArt
{
    private readonly ResourceLoader _resources;

    public SymbolArt(ResourceLoader resources)
    {
        _resources = resources;
        Symbols = Enum.GetValues<SlotCategoryType>().Select(symbol => resources.LoadSprite($"Sprites/Symbols/{symbol}")).ToList();
        Mascot = resources.LoadSprite("Sprites/Mascot/Bonko");
    }

    /// <summary>Eight pictures indexed by symbol value.</summary>
    public List<Sprite?> Symbols { get; }

    public Sprite? Mascot { get; }

    public Sprite? Symbol(SlotCategoryType symbol) => Symbols[(int)symbol];

    public Sprite? Glyph(string name) => _resources.LoadSprite($"Sprites/UI/{name}");
}
