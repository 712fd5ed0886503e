namespace Corvane.Scripts.Domain;

/// <summary>Keys of the prompt texts; the value is the index into the prompt table.</summary>
public enum TextKeys
{
    START_GAME = 0,
    SELECT_CATEGORY = 1,
    CORRECT_ANSWER = 2,
    WRONG_ANSWER = 3,
    EXTRA_TURN = 4,
}
