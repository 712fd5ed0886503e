namespace Corvane.Analytics.Services.Tests.Support;

/// <summary>A random source that always draws the same fraction, so back-off waits are exact.</summary>
internal sealed class FixedRandom(double fraction) : Random
{
    public override double NextDouble() => fraction;
}
