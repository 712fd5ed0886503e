using System.Globalization;
using BenchmarkDotNet.Running;
using Reelix.Benchmarks;
using Reelix.Benchmarks.Balance;

// The measuring programs by name; anything else goes to BenchmarkDotNet's switcher (--filter, --job, --list).
return args switch
{
    ["startup", ..] => StartupRace.Run(Int(args, 1, 21), args.Skip(2).ToArray()),
    ["frames", ..] => FrameProfile.Run(Int(args, 1, 3000), Int(args, 2, 1000)),
    ["framecost", ..] => FrameCost.Run(Int(args, 1, 5), Int(args, 2, 600)),
    ["standing", ..] => StandingMenu.Run(Int(args, 1, 20), Int(args, 2, 3)),
    ["balance", ..] => BalanceRace.Run(args.Length > 1 ? long.Parse(args[1], CultureInfo.InvariantCulture) : 1_000_000, Int(args, 2, 5), args.Length > 3 ? args[3] : "GameSettings"),
    _ => Switch(args),
};

static int Int(string[] args, int index, int fallback) =>
    args.Length > index ? int.Parse(args[index], CultureInfo.InvariantCulture) : fallback;

static int Switch(string[] args)
{
    BenchmarkSwitcher.FromAssembly(typeof(StartupRace).Assembly).Run(args);
    return 0;
}
