using Reelix.AssetGenerator.Art;
using Reelix.AssetGenerator.Png;

namespace Reelix.AssetGenerator.Icons;

/// <summary>
/// Writes the application icon for the three desktops: PNGs in the icon theme layout for Linux, reelix.ico for the
/// Windows executable and reelix.icns for the macOS bundle. Every size is drawn at that size.
/// </summary>
public static class IconSetWriter
{
    public const string ICO_FILE = "reelix.ico";
    public const string ICNS_FILE = "reelix.icns";

    /// <summary>The sizes a Linux desktop looks for in hicolor.</summary>
    public static IReadOnlyList<int> ThemeSizes { get; } = [16, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>The sizes Windows picks from: the shell, the taskbar and the title bar at their usual scales.</summary>
    public static IReadOnlyList<int> IcoSizes { get; } = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>Writes every icon file under <paramref name="folder"/>; returns how many files were written.</summary>
    public static int Write(string folder)
    {
        var sizes = ThemeSizes.Concat(IcoSizes).Concat(IcnsEncoder.Types.Select(type => type.Size)).Distinct().Order();
        var pngBySize = sizes.ToDictionary(size => size, Encode);

        foreach (var size in ThemeSizes)
        {
            var path = Path.Combine(folder, new AppIcon(size).Path);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, pngBySize[size]);
        }

        File.WriteAllBytes(Path.Combine(folder, ICO_FILE), IcoEncoder.Encode([.. IcoSizes.Select(size => (size, pngBySize[size]))]));
        File.WriteAllBytes(Path.Combine(folder, ICNS_FILE), IcnsEncoder.Encode(pngBySize));
        return ThemeSizes.Count + 2;
    }

    private static byte[] Encode(int size)
    {
        var canvas = ArtRenderer.Render(new AppIcon(size));
        return PngEncoder.Encode(canvas.Width, canvas.Height, canvas.ToRgba8());
    }
}
