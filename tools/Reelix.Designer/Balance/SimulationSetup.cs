using Corvane.Core.MainApplication.Infrastructure.Questions;
using Corvane.Scripts.Domain;

namespace Reelix.Designer.Balance;

/// <summary>What every simulated game shares: the settings asset, the question bank and the starting turns.</summary>
internal sealed record SimulationSetup(JackpotGameSettings Settings, IQuestionService Questions, int Turns)
{
    /// <summary>The settings' wrong-answer lock; the menu always switches it on before a game.</summary>
    public bool LockOn { get; init; } = true;
}
