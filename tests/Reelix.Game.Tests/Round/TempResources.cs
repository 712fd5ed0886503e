using Corvane.Engine;
using Reelix.Testing;

namespace Reelix.Game.Tests.Round;

/// <summary>A resource root of its own: the shipped question settings, plus whatever a test writes.</summary>
internal sealed class TempResources : IDisposable
{
    public TempResources()
    {
        var settings = System.IO.Path.Combine(Path, "QuestionSettings");
        Directory.CreateDirectory(settings);
        foreach (var file in Directory.GetFiles(System.IO.Path.Combine(ResourceLoader.DefaultRoot, "QuestionSettings")))
        {
            File.Copy(file, System.IO.Path.Combine(settings, System.IO.Path.GetFileName(file)));
        }
    }

    private readonly TempFolder _folder = new();

    public string Path => _folder.Path;

    public string Write(string resourceFile, string text)
    {
        var file = FullPath(resourceFile);
        File.WriteAllText(file, text);
        return file;
    }

    public string Delete(string resourceFile)
    {
        var file = FullPath(resourceFile);
        File.Delete(file);
        return file;
    }

    /// <summary>The smallest file the resource loader takes for a PNG picture.</summary>
    public void WritePicture(string resourcePath)
    {
        byte[] header = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R', 0, 0, 0, 192, 0, 0, 0, 192];
        File.WriteAllBytes(FullPath(resourcePath + ".png"), header);
    }

    public void Dispose()
    {
        _folder.Dispose();
    }

    private string FullPath(string resourceFile)
    {
        var file = System.IO.Path.Combine(Path, resourceFile);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(file)!);
        return file;
    }
}
