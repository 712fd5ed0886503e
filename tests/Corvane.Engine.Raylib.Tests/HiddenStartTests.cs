using Reelix.Testing;
using Xunit;
using static Raylib_cs.Raylib;

namespace Corvane.Engine.Raylib.Tests;

[Collection(WindowCollection.Name)]
public sealed class HiddenStartTests
{
    [WindowFact]
    public void A_window_opened_hidden_stays_hidden_until_the_run_starts()
    {
        using var log = new EngineLog();
        using var host = RaylibHost.Open(new RaylibHostOptions { Log = log, FrameLimit = 2, StartHidden = true });
        host.RegisterScene("Empty", _ => { });
        host.LoadScene("Empty");
        Assert.True(IsWindowHidden());

        Assert.Equal(HostExitCode.Success, host.Run());

        Assert.False(IsWindowHidden());
        Assert.Equal(0, log.ErrorCount);
    }

    [WindowFact]
    public void A_font_file_that_cannot_be_read_is_named_and_the_other_weight_is_used()
    {
        using var folder = new TempFolder();
        var root = folder.Path;
        var fonts = Path.Combine(root, "Fonts");
        Directory.CreateDirectory(fonts);
        File.WriteAllBytes(Path.Combine(root, FontSet.BoldFile), [1, 2, 3, 4, 5, 6, 7, 8]);
        File.Copy(Path.Combine(ResourceLoader.DefaultRoot, FontSet.RegularFiles[0]), Path.Combine(root, FontSet.RegularFiles[0]));
        using var log = new EngineLog();
        using var host = RaylibHost.Open(new RaylibHostOptions { Log = log, FrameLimit = 1 });

        using var set = new FontSet(root, log);

        Assert.False(set.UsesBuiltInFont);
        Assert.Equal(set.Regular.Texture.Id, set.Bold.Texture.Id);
        Assert.Contains(log.Entries, entry => entry.Message == $"Font {Path.Combine(root, FontSet.BoldFile)} could not be loaded; another font is used.");
    }
}
