namespace Corvane.Sound;

/// <summary>The game's sound names; callers pass the member's name, never its number.</summary>
public enum SoundType
{
    Popup = 0,
    ButtonClick = 1,
    Splash = 2,
    CorrectGuess = 3,
    IncorrectGuess = 4,
    Reward = 5,
    NoReward = 6,
    Spin = 7,
    Category = 8,
    Tick = 9,
    Music = 10,
    HurryUp = 11,
    ButtonPositive = 12,
    ButtonNegative = 13,
}
