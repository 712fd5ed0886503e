using Corvane.Scripts.Domain;

namespace Corvane.Scripts.Services;

/// <summary>The reel strips asset as stored: every field may be absent, so the loader can name the one that is.</summary>
internal sealed class ReelStripsAsset
{
    public SlotCategoryType[]? Left { get; set; }

    public SlotCategoryType[]? Middle { get; set; }

    public SlotCategoryType[]? Right { get; set; }
}
