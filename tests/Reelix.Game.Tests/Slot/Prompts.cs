using Corvane.Scripts.Repository;

namespace Reelix.Game.Tests.Slot;

/// <summary>Lets expected view calls name prompts by key: "#EXTRA_TURN" stands for that prompt's text.</summary>
internal static class Prompts
{
    private static readonly TextRepository Texts = new();

    public static string Expand(string call)
    {
        foreach (var key in Enum.GetValues<TextKeys>())
        {
            call = call.Replace("#" + key, Texts.GetText(key), StringComparison.Ordinal);
        }

        return call;
    }

    public static string[] Expand(IEnumerable<string> calls) => [.. calls.Select(Expand)];
}
