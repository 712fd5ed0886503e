using Corvane.Core.MainApplication.Infrastructure.Questions;
using Corvane.Scripts.Domain;
using Corvane.Scripts.Services;

namespace Reelix.Designer.Balance;

/// <summary>What every simulated game shares: the settings asset, the question bank, the starting turns and the strips.</summary>
internal sealed record SimulationSetup(JackpotGameSettings Settings, IQuestionService Questions, int Turns)
{
    /// <summary>The settings' wrong-answer lock; the menu always switches it on before a game.</summary>
    public bool LockOn { get; init; } = true;

    /// <summary>The reel strips every game starts from.</summary>
    public ISlotCategoryColumnBuilder Strips { get; init; } = new SlotCategoryColumnBuilder();
}
