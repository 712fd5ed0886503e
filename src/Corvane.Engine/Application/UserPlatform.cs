namespace Corvane.Engine;

/// <summary>The desktop families whose user folders differ.</summary>
public enum UserPlatform
{
    /// <summary>Linux and the other free desktops: the XDG base directories.</summary>
    Xdg,
    Windows,
    MacOS,
}
