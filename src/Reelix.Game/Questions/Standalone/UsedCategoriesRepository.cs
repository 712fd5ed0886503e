using Corvane.Core.MainApplication.Infrastructure.Roulette;

namespace Corvane.Core.MainApplication.Infrastructure.Repositories;

/// <summary>The roulette categories already played, in order, repeats included.</summary>
public sealed class UsedCategoriesRepository
{
    private List<RouletteSlot> _usedCategories = [];

    /// <summary>The repository's own list, not a copy.</summary>
    public List<RouletteSlot> GetUsedCategories() => _usedCategories;

    public void AddUsedCategory(RouletteSlot category) => _usedCategories.Add(category);

    /// <summary>Empties the list handed out so far and starts a new one, so earlier holders see it empty and detached.</summary>
    public void Reset()
    {
        _usedCategories.Clear();
        _usedCategories = [];
    }
}
