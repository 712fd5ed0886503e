namespace Corvane.SoundPackage.Tests;

/// <summary>The package keeps its player in class-level state; the tests that use it run one after another.</summary>
[CollectionDefinition(Name)]
public sealed class SoundManagerStateCollection
{
    public const string Name = "Sound manager state";
}
