namespace Corvane.Engine.Sdl.Tests;

/// <summary>SDL's video runs on one thread per process: windowed tests run one after another.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
