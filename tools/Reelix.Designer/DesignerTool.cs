using Corvane.Engine;
using Reelix.Designer.Balance;
using Reelix.Designer.Compare;
using Reelix.Designer.Playtest;

namespace Reelix.Designer;

/// <summary>The designers' tool: the balance report from the real rules, the playtest report from the event files.</summary>
internal static class DesignerTool
{
    public const int Ok = 0;
    public const int BadInput = 1;
    public const int BadUsage = 64;

    private const string Usage =
        "usage:\n  Reelix.Designer " + BalanceOptions.Usage + "\n  Reelix.Designer " + CompareOptions.Usage + "\n  Reelix.Designer " + PlaytestOptions.Usage +
        "\n  Reelix.Designer " + BotSessionsOptions.Usage;

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(errors);
        try
        {
            var rest = args.Skip(1).ToList();
            switch (args.Count > 0 ? args[0] : string.Empty)
            {
                case "balance":
                    output.Write(BalanceCommand.Run(BalanceOptions.Parse(rest), ResourceLoader.DefaultRoot, errors));
                    return Ok;
                case "compare":
                    output.Write(CompareCommand.Run(CompareOptions.Parse(rest), ResourceLoader.DefaultRoot, errors));
                    return Ok;
                case "report":
                    output.Write(PlaytestCommand.Run(PlaytestOptions.Parse(rest), ResourceLoader.DefaultRoot, errors));
                    return Ok;
                case "bots":
                    output.Write(BotSessions.Run(BotSessionsOptions.Parse(rest), ResourceLoader.DefaultRoot));
                    return Ok;
                default:
                    errors.WriteLine(Usage);
                    return BadUsage;
            }
        }
        catch (UsageException error)
        {
            errors.WriteLine("Reelix.Designer: " + error.Message);
            errors.WriteLine(Usage);
            return BadUsage;
        }
        catch (Exception error) when (error is AssetLoadException or IOException or UnauthorizedAccessException)
        {
            errors.WriteLine("Reelix.Designer: " + error.Message);
            return BadInput;
        }
    }
}
