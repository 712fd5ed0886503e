using Corvane.Scripts.EngineDelivery.Scenes;

namespace Reelix.Desktop.Tests;

public sealed class SceneWarmUpTests
{
    [Fact]
    public void The_warm_up_names_the_sprites_the_menus_first_frame_draws_once_each()
    {
        var files = SceneWarmUp.Run(ResourceLoader.DefaultRoot, ReelixSceneOptions.NormalSettings);

        Assert.Equal(files.Distinct(StringComparer.Ordinal), files);
        Assert.Contains(Path.Combine(ResourceLoader.DefaultRoot, "Sprites", "Mascot", "Bonko.png"), files);
        Assert.Contains(Path.Combine(ResourceLoader.DefaultRoot, "Sprites", "UI", "Gear.png"), files);
        Assert.All(files, file => Assert.True(File.Exists(file), file));

        // Nothing of the slot screen, which the menu hides: those are decoded when first shown.
        Assert.DoesNotContain(Path.Combine(ResourceLoader.DefaultRoot, "Sprites", "Symbols", "Locked.png"), files);
    }
}
