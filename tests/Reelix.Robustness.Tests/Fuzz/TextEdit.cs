using System.Text;

namespace Reelix.Robustness.Tests.Fuzz;

/// <summary>A change to the bytes of a document; <see cref="At"/> and <see cref="Length"/> are fractions of its size.</summary>
public sealed record TextEdit(TextEditKind Kind, double At, double Length, byte[] Bytes)
{
    public static byte[] ApplyAll(TextEdit[] edits, string json)
    {
        var bytes = Encoding.UTF8.GetBytes(json);
        foreach (var edit in edits)
        {
            bytes = edit.Apply(bytes);
        }

        return bytes;
    }

    private byte[] Apply(byte[] bytes)
    {
        var at = Math.Min((int)(At * bytes.Length), bytes.Length);
        var length = Math.Min((int)(Length * bytes.Length) + 1, bytes.Length - at);
        return Kind switch
        {
            TextEditKind.Delete => [.. bytes[..at], .. bytes[(at + length)..]],
            TextEditKind.Insert => [.. bytes[..at], .. Bytes, .. bytes[at..]],
            TextEditKind.CutOff => bytes[..at],
            _ => [.. bytes[..(at + length)], .. bytes[at..]],
        };
    }
}
