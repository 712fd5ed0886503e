namespace Corvane.Scripts.Utils;

/// <summary>32-bit arithmetic that stops at the bounds instead of wrapping round to the other sign.</summary>
public static class SaturatingMath
{
    public static int Add(int left, int right) => Clamp((long)left + right);

    public static int Multiply(int left, int right) => Clamp((long)left * right);

    private static int Clamp(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
