namespace Corvane.Engine;

/// <summary>
/// Who the running program is, given once by the launcher: <see cref="Name"/> is how the player starts it (the
/// executable) and what its user folders are called; <see cref="Title"/> is what its window shows.
/// </summary>
public sealed record AppIdentity
{
    public AppIdentity(string name, string title)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentException.ThrowIfNullOrWhiteSpace(title);
        if (name.IndexOfAny(['/', '\\']) >= 0 || name is "." or "..")
        {
            throw new ArgumentException($"The application name '{name}' must be a plain folder name.", nameof(name));
        }

        Name = name;
        Title = title;
    }

    public string Name { get; }

    public string Title { get; }
}
