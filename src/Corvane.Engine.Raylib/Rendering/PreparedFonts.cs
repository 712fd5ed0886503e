namespace Corvane.Engine.Raylib;

/// <summary>The fonts of a <see cref="FontSet"/> made before the window opens, with the files that could not be read.</summary>
internal sealed record PreparedFonts(FontAtlas? Bold, FontAtlas? Regular, IReadOnlyList<string> Unreadable, string Folder, int BaseSize)
{
    /// <summary>Frees what was made when the window did not open.</summary>
    public void Discard()
    {
        Bold?.Discard();
        Regular?.Discard();
    }
}
