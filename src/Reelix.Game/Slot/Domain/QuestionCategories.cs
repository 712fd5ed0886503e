namespace Corvane.Scripts.Domain;

/// <summary>The symbols that ask a question when picked: every symbol but the mascot and the lock.</summary>
public static class QuestionCategories
{
    public static IReadOnlyList<SlotCategoryType> All { get; } =
    [
        SlotCategoryType.Sport,
        SlotCategoryType.Science,
        SlotCategoryType.History,
        SlotCategoryType.Entertainment,
        SlotCategoryType.Art,
        SlotCategoryType.Geography,
    ];
}
