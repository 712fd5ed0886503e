using Reelix.AssetGenerator.Art;
using Reelix.AssetGenerator.Icons;
using Reelix.AssetGenerator.Png;
using Reelix.AssetGenerator.Sounds;

namespace Reelix.AssetGenerator;

/// <summary>Writes every picture and sound of the game under a resource root.</summary>
public static class AssetGenerator
{
    private const string USAGE = "usage: Reelix.AssetGenerator <resource root> [--sheet <preview.png>] | --icons <icon folder>";

    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        if (args is ["--icons", var iconFolder])
        {
            return WriteIcons(iconFolder, output, errors);
        }

        if (args.Length is not (1 or 3) || args[0].StartsWith("--", StringComparison.Ordinal) || (args.Length == 3 && args[1] != "--sheet"))
        {
            errors.WriteLine(USAGE);
            return 2;
        }

        var root = args[0];
        CategoryColours categories;
        try
        {
            categories = CategoryColours.Load(root);
        }
        catch (InvalidDataException failure)
        {
            errors.WriteLine($"Cannot read the category colours: {failure.Message}");
            return 1;
        }

        try
        {
            var pictures = ArtCatalog.For(categories).Select(drawing => ArtRenderer.Write(drawing, root)).ToList();
            output.WriteLine($"Wrote {pictures.Count} pictures under {root}.");

            var reports = SoundCatalog.All.Select(recipe => (recipe, SoundWriter.Write(recipe, root))).ToList();
            SoundListWriter.Write(SoundCatalog.All, root);
            output.WriteLine($"Wrote {reports.Count} sounds and {SoundListWriter.RELATIVE_PATH}.");
            output.Write(LoudnessTable.Format(reports));

            if (args.Length == 3)
            {
                var sheet = PreviewSheet.Build(pictures);
                File.WriteAllBytes(args[2], PngEncoder.Encode(sheet.Width, sheet.Height, sheet.ToRgba8()));
                output.WriteLine($"Wrote the preview sheet {args[2]}.");
            }

            return 0;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"Cannot write the assets: {failure.Message}");
            return 1;
        }
    }

    private static int WriteIcons(string folder, TextWriter output, TextWriter errors)
    {
        try
        {
            var count = IconSetWriter.Write(folder);
            output.WriteLine($"Wrote {count} icon files under {folder}.");
            return 0;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"Cannot write the icons: {failure.Message}");
            return 1;
        }
    }
}
