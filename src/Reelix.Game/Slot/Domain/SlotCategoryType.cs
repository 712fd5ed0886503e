namespace Corvane.Scripts.Domain;

/// <summary>The symbols a reel cell can hold. The values index the symbol pictures, so the order is fixed.</summary>
public enum SlotCategoryType
{
    Bonko = 0,
    Sport = 1,
    Science = 2,
    History = 3,
    Entertainment = 4,
    Art = 5,
    Geography = 6,
    Locked = 7,
}
