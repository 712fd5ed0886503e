namespace Reelix.Designer.Balance;

/// <summary>What a balance run played, for the report's heading.</summary>
internal sealed record BalanceRunInfo(string SettingsAsset, bool Cumulative, int Turns, long GamesPerAccuracy, int Seed);
