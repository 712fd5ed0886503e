namespace Corvane.BuildTools.Tests;

/// <summary>Tests that move the process's working directory run alone, so no other test sees it move.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WorkingDirectoryCollection
{
    public const string Name = "Working directory";
}
