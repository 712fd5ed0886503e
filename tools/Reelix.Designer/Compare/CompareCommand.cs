using Reelix.Designer.Balance;

namespace Reelix.Designer.Compare;

/// <summary>Plays both settings over the same seeds and writes the comparison, with each side's own report beside it.</summary>
internal static class CompareCommand
{
    public static string Run(CompareOptions options, string resourceRoot, TextWriter progress)
    {
        ArgumentNullException.ThrowIfNull(options);
        var a = BalanceCommand.Play(options.Run, options.A, resourceRoot, progress);
        var b = BalanceCommand.Play(options.Run, options.B, resourceRoot, progress);
        BalanceReport.Write(a.Run, a.Results, ReelOdds.FirstSpin(a.Run.Strips), Path.Combine(options.Run.Out, "a"));
        BalanceReport.Write(b.Run, b.Results, ReelOdds.FirstSpin(b.Run.Strips), Path.Combine(options.Run.Out, "b"));
        return CompareReport.Write(new CompareReport.Side(a.Run, a.Results), new CompareReport.Side(b.Run, b.Results), options.Run.Out);
    }
}
