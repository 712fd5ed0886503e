using Corvane.Scripts.Domain;
using Corvane.Scripts.EngineDelivery.Scenes;

namespace Corvane.Scripts.Repository;

/// <summary>The fixed prompt texts (<see cref="Texts.Slot.Prompts"/>), by key.</summary>
public sealed class TextRepository : ITextRepository
{
    public string GetText(TextKeys key)
    {
        if ((uint)key >= (uint)Texts.Slot.Prompts.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(key), key, "Not a prompt text key.");
        }

        return Texts.Slot.Prompts[(int)key];
    }
}
