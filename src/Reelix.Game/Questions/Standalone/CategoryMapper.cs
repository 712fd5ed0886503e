namespace Corvane.Core.MainApplication.Infrastructure.Roulette;

/// <summary>Designer data: the roulette category a control stands for.</summary>
public sealed record CategoryMapper
{
    public RouletteSlot Category;
}
