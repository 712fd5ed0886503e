using System.Buffers.Binary;
using System.Text;
using Corvane.Engine;
using Reelix.Testing;

namespace Reelix.Game.Tests.Sounds;

/// <summary>A throw-away resource folder for sound list and clip fixtures, with a log that keeps every line.</summary>
internal sealed class SoundFixtureFolder : IDisposable
{
    public SoundFixtureFolder()
    {
        Log.MessageReceivedThreaded += (message, _, type) => Lines.Add((type, message));
    }

    private readonly TempFolder _folder = new();

    public string Root => _folder.Path;

    public EngineLog Log { get; } = new();

    public List<(LogType Type, string Message)> Lines { get; } = [];

    public IEnumerable<string> Warnings => Lines.Where(line => line.Type == LogType.Warning).Select(line => line.Message);

    public IEnumerable<string> Errors => Lines.Where(line => line.Type == LogType.Error).Select(line => line.Message);

    public ResourceLoader Resources => new(Root, Log);

    public string WriteList(string json, string resourcePath = "Sound/SoundList") => Write(resourcePath + ".json", Encoding.UTF8.GetBytes(json));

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
        return Write(resourcePath + ".wav", wave);
    }

    public void Dispose()
    {
        Log.Dispose();
        _folder.Dispose();
    }

    private string Write(string relative, byte[] content)
    {
        var file = Path.Combine(Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, content);
        return file;
    }
}
