using Corvane.Scripts.Domain;
using static Corvane.Scripts.Domain.SlotCategoryType;

namespace Corvane.Scripts.Services;

/// <summary>Each strip holds every category once and <see cref="Bonko"/> at position 4.</summary>
public sealed class SlotCategoryColumnBuilder : ISlotCategoryColumnBuilder
{
    public SlotCategoryType[] GetFirstColumn() => [Art, Science, Sport, Geography, Bonko, Entertainment, History];

    public SlotCategoryType[] GetSecondColumn() => [Entertainment, Science, History, Geography, Bonko, Art, Sport];

    public SlotCategoryType[] GetThirdColumn() => [Entertainment, Geography, History, Science, Bonko, Art, Sport];
}
