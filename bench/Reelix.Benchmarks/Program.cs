using System.Globalization;
using BenchmarkDotNet.Running;
using Reelix.Benchmarks;

return args switch
{
    ["startup", ..] => StartupRace.Run(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 21, args.Skip(2).ToArray()),
    ["frames", ..] => FrameProfile.Run(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 3000, args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 1000),
    ["framecost", ..] => FrameCost.Run(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 5, args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 600),
    ["standing", ..] => StandingMenu.Run(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 20, args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 3),
    _ => Run(args),
};

static int Run(string[] args)
{
    BenchmarkSwitcher.FromAssembly(typeof(StartupRace).Assembly).Run(args);
    return 0;
}
