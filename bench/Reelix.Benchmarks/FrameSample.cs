namespace Reelix.Benchmarks;

/// <summary>One frame: the time and the bytes allocated by the update and by the draw submission.</summary>
public readonly record struct FrameSample(double UpdateMicroseconds, long UpdateBytes, double DrawMicroseconds, long DrawBytes);
