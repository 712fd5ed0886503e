namespace Reelix.Game.Tests.Round;

/// <summary>A resource root of its own: the shipped question settings, plus whatever a test writes.</summary>
internal sealed class ShippedLooksFolder : TempResources
{
    public ShippedLooksFolder()
    {
        foreach (var file in Directory.GetFiles(Path.Combine(ResourceLoader.DefaultRoot, "QuestionSettings")))
        {
            WriteFile(Path.Combine("QuestionSettings", Path.GetFileName(file)), File.ReadAllBytes(file));
        }
    }

    public string Delete(string resourceFile)
    {
        var file = Path.Combine(Root, resourceFile);
        File.Delete(file);
        return file;
    }

    /// <summary>The smallest file the resource loader takes for a PNG picture.</summary>
    public void WritePicture(string resourcePath)
    {
        byte[] header = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R', 0, 0, 0, 192, 0, 0, 0, 192];
        WriteFile(resourcePath + ".png", header);
    }
}
