namespace Reelix.Robustness.Tests.Soak;

/// <summary>Runs alone: its memory figures and subscription counts are process-wide.</summary>
[CollectionDefinition(nameof(SoakCollection), DisableParallelization = true)]
public sealed class SoakCollection;
