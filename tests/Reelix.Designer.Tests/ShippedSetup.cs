using Corvane.Engine;

namespace Reelix.Designer.Tests;

/// <summary>The shipped settings assets and question bank, as the balance command loads them.</summary>
internal static class ShippedSetup
{
    public static SimulationSetup For(string settingsAsset) => BalanceCommand.LoadSetup(ResourceLoader.DefaultRoot, settingsAsset);
}
