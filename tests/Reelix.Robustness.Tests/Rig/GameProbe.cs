using System.Reflection;
using Corvane.Scripts.Presentation;
using Corvane.Scripts.Repository;

namespace Reelix.Robustness.Tests.Rig;

/// <summary>
/// Reads the presenter's turn count and board, which the game keeps private. A renamed field fails loudly
/// here rather than leaving an invariant unchecked.
/// </summary>
public static class GameProbe
{
    private static readonly FieldInfo CurrentTurn = Field(typeof(ReelixPresenter), "_currentTurn");
    private static readonly FieldInfo Repository = Field(typeof(ReelixPresenter), "_slotRepository");
    private static readonly FieldInfo Slots = Field(typeof(SlotRepository), "_slots");

    public static int Turns(ReelixPresenter presenter) => (int)CurrentTurn.GetValue(presenter)!;

    /// <summary>The three strips; empty before the first game of the scene starts.</summary>
    public static int[][] Board(ReelixPresenter presenter)
    {
        var repository = Repository.GetValue(presenter) as SlotRepository
            ?? throw new InvalidOperationException("The presenter's board is not the game's slot repository.");
        return (int[][])Slots.GetValue(repository)!;
    }

    private static FieldInfo Field(Type type, string name) =>
        type.GetField(name, BindingFlags.Instance | BindingFlags.NonPublic)
        ?? throw new InvalidOperationException($"{type.Name} has no field {name}; update the probe.");
}
