namespace Package.Scripts;

/// <summary>The sound database as designers write it: entries of a type name and a clip's resource path.</summary>
internal sealed class SoundDatabaseFile
{
    public SoundDatabaseFileEntry?[]? SoundDatas { get; init; }
}
