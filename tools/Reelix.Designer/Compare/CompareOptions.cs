/*
 * Turns the words after the compare command into two settings choices and one set of run options
 * that both sides share, so A and B are played under the same options.
 */
using Reelix.Designer.Balance;
using Reelix.Designer.Settings;

namespace Reelix.Designer.Compare;

/// <summary>The compare command's options: two settings (names or files) and the balance command's run options.</summary>
internal sealed record CompareOptions(SettingsChoice A, SettingsChoice B, BalanceOptions Run)
{
    public const string Usage =
        "compare A B (each normal|cumulative|FILE.json) [-games N] [-accuracy P|a,b,c...] [-sweep name=a,b,c|name=first..last:step] [-seed S] [-turns T] [-threads K] [-out folder]";

    public static CompareOptions Parse(IReadOnlyList<string> tokens)
    {
        // Positionals keep the order typed, so the first bare word becomes A and the second B.
        var line = new CommandLine(tokens, BalanceOptions.RunNames);
        if (line.Positionals.Count != 2)
        {
            throw new UsageException($"compare takes two settings (names or files), found {line.Positionals.Count}");
        }

        return new CompareOptions(SettingsChoice.Parse(line.Positionals[0]), SettingsChoice.Parse(line.Positionals[1]), BalanceOptions.Read(line, "designer-reports/compare"));
    }
}
