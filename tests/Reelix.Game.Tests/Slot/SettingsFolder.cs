using Reelix.Testing;

namespace Reelix.Game.Tests.Slot;

internal sealed class SettingsFolder : IDisposable
{
    private readonly TempFolder _folder = new();

    public string Path => _folder.Path;

    public void Write(string name, string content) => File.WriteAllText(System.IO.Path.Combine(Path, name), content);

    public void Dispose()
    {
        _folder.Dispose();
    }
}
