namespace Corvane.Core.MainApplication.Infrastructure.Roulette;

/// <summary>The roulette's categories, which the stand-alone question scene's progress is counted in.</summary>
public enum RouletteSlot
{
    History = 0,
    Geography = 1,
    Arts = 2,
    Sports = 3,
    Entertainment = 4,
    Science = 5,
    Crown = 6,
}
