using Xunit;

namespace Corvane.Engine.Raylib.Tests;

/// <summary>Raylib drives one window per process: windowed tests run one after another.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
