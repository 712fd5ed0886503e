/*
 * Runs a copied build with -watch inside a made-up clone and checks that only the clone's
 * resources trigger a live reload. The test follows the game through its output: each step waits
 * for the line that proves the one before it is done. The process is disposed when the test method
 * ends, before Dispose deletes the folder it runs from.
 */
namespace Reelix.Desktop.Tests;

/// <summary>The launcher with -watch, built inside a clone: a copy of this build laid out as one in a fresh clone.</summary>
public sealed class WatchTests : IDisposable
{
    private readonly TempFolder _clone = new();

    public void Dispose() => _clone.Dispose();

    [WindowFact]
    public void A_save_in_the_clones_resources_reloads_the_running_game_and_one_in_the_builds_copy_does_not()
    {
        File.WriteAllText(_clone.File("Reelix.slnx"), "<Solution />");
        var resources = Path.Combine(_clone.Path, "Assets", "Resources");
        var program = Path.Combine(_clone.Path, "src", "Reelix.Desktop", "bin", "Debug", "net10.0");
        TempFolder.CopyTree(ResourceLoader.DefaultRoot, resources);
        // The build is copied to the depth a real one has, below the solution file, so that the
        // launcher takes the folder as part of a clone.
        TempFolder.CopyTree(AppContext.BaseDirectory, program);
        var settings = Path.Combine(resources, "GameSettings.json");
        var copy = Path.Combine(program, "Assets", "Resources", "GameSettings.json");
        using var game = new LauncherProcess(program);

        using var running = game.Start(["-watch"]);
        Assert.True(running.WaitForOutput($"-watch reads and watches {resources} (the clone's, which the build copied to {Path.GetDirectoryName(copy)})."), running.Output);
        // Waiting for the first frame makes sure the files are changed under a running game and
        // not during its start.
        Assert.True(running.WaitForOutput("First frame presented"), running.Output);
        // The build's copy is saved before the clone's file, so by the time the clone's reload is
        // reported, an unwanted reload of the copy has had its chance to show in the output.
        File.WriteAllText(copy, File.ReadAllText(copy).Replace("\"Salir\"", "\"Fuera\"", StringComparison.Ordinal));
        File.WriteAllText(settings, File.ReadAllText(settings).Replace("\"Salir\"", "\"Adiós\"", StringComparison.Ordinal));
        Assert.True(running.WaitForOutput($"Live reload: reloaded {settings}."), running.Output);
        running.Signal("TERM");
        var (exitCode, output, errors) = running.WaitForExit();

        Assert.True(exitCode == 0, $"exit {exitCode}\n{errors}\n{output}");
        Assert.DoesNotContain($"reloaded {copy}", output, StringComparison.Ordinal);
        Assert.DoesNotContain("[error]", output, StringComparison.Ordinal);
        Assert.DoesNotContain("does not exist", output, StringComparison.Ordinal);
    }
}
