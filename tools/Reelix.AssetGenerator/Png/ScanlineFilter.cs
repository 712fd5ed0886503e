namespace Reelix.AssetGenerator.Png;

/// <summary>
/// Picks, per row, the PNG filter whose output has the smallest sum of absolute signed bytes —
/// the usual heuristic that keeps the deflated image small.
/// </summary>
public static class ScanlineFilter
{
    private const int BYTES_PER_PIXEL = 4;

    /// <summary>Writes the filter type byte followed by the filtered row into <paramref name="output"/>.</summary>
    public static void FilterRow(ReadOnlySpan<byte> row, ReadOnlySpan<byte> previous, Span<byte> output)
    {
        var best = 0;
        var bestScore = long.MaxValue;
        Span<byte> candidate = row.Length <= 4096 ? stackalloc byte[row.Length] : new byte[row.Length];
        for (var type = 0; type <= 4; type++)
        {
            Apply(type, row, previous, candidate);
            var score = Score(candidate);
            if (score < bestScore)
            {
                bestScore = score;
                best = type;
            }
        }

        output[0] = (byte)best;
        Apply(best, row, previous, output[1..]);
    }

    private static void Apply(int type, ReadOnlySpan<byte> row, ReadOnlySpan<byte> previous, Span<byte> output)
    {
        for (var i = 0; i < row.Length; i++)
        {
            int left = i >= BYTES_PER_PIXEL ? row[i - BYTES_PER_PIXEL] : 0;
            int up = previous.IsEmpty ? 0 : previous[i];
            int upLeft = !previous.IsEmpty && i >= BYTES_PER_PIXEL ? previous[i - BYTES_PER_PIXEL] : 0;
            var predictor = type switch
            {
                0 => 0,
                1 => left,
                2 => up,
                3 => (left + up) / 2,
                _ => Paeth(left, up, upLeft),
            };
            output[i] = (byte)(row[i] - predictor);
        }
    }

    private static int Paeth(int left, int up, int upLeft)
    {
        var estimate = left + up - upLeft;
        var toLeft = Math.Abs(estimate - left);
        var toUp = Math.Abs(estimate - up);
        var toUpLeft = Math.Abs(estimate - upLeft);
        if (toLeft <= toUp && toLeft <= toUpLeft)
        {
            return left;
        }

        return toUp <= toUpLeft ? up : upLeft;
    }

    private static long Score(ReadOnlySpan<byte> filtered)
    {
        long sum = 0;
        foreach (var value in filtered)
        {
            sum += Math.Abs((int)(sbyte)value);
        }

        return sum;
    }
}
