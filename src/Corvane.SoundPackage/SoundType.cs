namespace Package.Scripts;

/// <summary>The kinds of short sound the package plays; each has one or more clips in the sound database.</summary>
public enum SoundType
{
    ButtonAccept = 0,
    Coin = 1,
    ButtonAccept2 = 2,
    ShinyCoin = 3,
    Error = 4,
    Win = 5,
    Reward = 6,
}
