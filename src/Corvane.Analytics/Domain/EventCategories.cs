namespace Corvane.Analytics.Domain;

/// <summary>The twelve event categories; an event key starts with its category's prefix.</summary>
public static class EventCategories
{
    public static readonly EventCategory Connection = new("con");
    public static readonly EventCategory Content = new("cnt");
    public static readonly EventCategory Conversion = new("cnv");
    public static readonly EventCategory Economy = new("ecn");
    public static readonly EventCategory Error = new("err");
    public static readonly EventCategory Gameplay = new("gpy");
    public static readonly EventCategory Monetization = new("mon");
    public static readonly EventCategory Navigation = new("nav");
    public static readonly EventCategory Notifications = new("nti");
    public static readonly EventCategory Progress = new("prg");
    public static readonly EventCategory Social = new("soc");
    public static readonly EventCategory Technical = new("tec");

    public sealed class EventCategory
    {
        private readonly string Prefix;

        // Only the library makes categories, so the twelve above are all there are.
        internal EventCategory(string prefix)
        {
            Prefix = prefix;
        }

        public string GetPrefix() => Prefix;
    }
}
