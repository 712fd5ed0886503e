using System.Buffers.Binary;
using System.Text;

namespace Reelix.Game.Tests.Sounds;

/// <summary>A throw-away resource folder for sound list and clip fixtures, with a log that keeps every line.</summary>
internal sealed class SoundFixtureFolder : TempResources
{
    public string WriteList(string json, string resourcePath = "Sound/SoundList") => WriteFile(resourcePath + ".json", Encoding.UTF8.GetBytes(json));

    /// <summary>A mono 8-bit PCM clip of <paramref name="samples"/> samples at 8 kHz.</summary>
    public string WriteClip(string resourcePath, int samples = 8000)
    {
        var wave = new byte[44 + samples];
        "RIFF"u8.CopyTo(wave);
        BinaryPrimitives.WriteInt32LittleEndian(wave.AsSpan(4), 36 + samples);
        "WAVEfmt "u8.CopyTo(wave.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(wave.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(wave.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(wave.AsSpan(22), 1);
        BinaryPrimitives.WriteInt32LittleEndian(wave.AsSpan(24), 8000);
        BinaryPrimitives.WriteInt32LittleEndian(wave.AsSpan(28), 8000);
        BinaryPrimitives.WriteInt16LittleEndian(wave.AsSpan(32), 1);
        BinaryPrimitives.WriteInt16LittleEndian(wave.AsSpan(34), 8);
        "data"u8.CopyTo(wave.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(wave.AsSpan(40), samples);
        wave.AsSpan(44).Fill(128);
        return WriteFile(resourcePath + ".wav", wave);
    }

}
