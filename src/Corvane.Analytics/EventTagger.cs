using System.Globalization;
using Corvane.Analytics.Data;
using Corvane.Analytics.Taggers.Design;
using Corvane.Analytics.TagRules;
using Corvane.Analytics.User;
using Corvane.Engine;
using R3;
using static Corvane.Analytics.Domain.EventCategories;

namespace Corvane.Analytics;

/// <summary>
/// The hub between game code and the service adapters: filters each event per adapter by the rules,
/// delivers it to the accepting adapters in registration order, then tells the plugins.
/// </summary>
public class EventTagger : IEventProvider, IEventTagger
{
    private const string KeyDeprecation = "This method is deprecated. Please use TagEvent with EventCategory parameter";
    private const string CategoryDeprecation =
        "This method is deprecated. Please use TagEvent with EventCategory and Dictionary parameters";

    private readonly IUserPropertyKeys _userPropertyKeys;
    private readonly List<ITagEvent> _taggers = [];
    private readonly List<IRevenueEvent> _revenueTaggers = [];
    private readonly List<ITagEventPlugin> tagEventPlugins = [];

    private const string LISTENER_OBJECT_NAME = "EventTagger-LogMessageListener";

    private EventTagger(IUserPropertyKeys userPropertyKeys, bool automaticallyTagUnhandledErrors, IAnalyticsTagger[] adapters)
    {
        ArgumentNullException.ThrowIfNull(userPropertyKeys);
        ArgumentNullException.ThrowIfNull(adapters);

        UserInfo = new UserInfo();
        _userPropertyKeys = userPropertyKeys;
        Rules = new DefaultRuleSet();
        foreach (var adapter in adapters)
        {
            AddAdapter(adapter);
        }

        if (automaticallyTagUnhandledErrors)
        {
            CreateUnhandledErrorsListener();
        }
    }

    /// <summary>Replaces the rule set; it applies from the next event on.</summary>
    public IRuleSet Rules { private get; set; }

    public virtual string UserId => UserInfo.Id;

    private UserInfo UserInfo { get; }

    public static EventTagger With(params IAnalyticsTagger[] adapters) =>
        new(UserPropertyKeys.New(), false, adapters);

    /// <summary>
    /// With <paramref name="automaticallyTagUnhandledErrors"/>, logged errors become events too; the listener
    /// appears once the main thread has run the set-up work this posts, so an engine host must be running.
    /// </summary>
    public static EventTagger With(bool automaticallyTagUnhandledErrors, params IAnalyticsTagger[] adapters) =>
        new(UserPropertyKeys.New(), automaticallyTagUnhandledErrors, adapters);

    public static EventTagger With(IUserPropertyKeys userPropertyKeys, params IAnalyticsTagger[] adapters) =>
        new(userPropertyKeys, false, adapters);

    public static EventTagger With(
        IUserPropertyKeys userPropertyKeys,
        bool automaticallyTagUnhandledErrors,
        params IAnalyticsTagger[] adapters) =>
        new(userPropertyKeys, automaticallyTagUnhandledErrors, adapters);

    public virtual void RegisterRevenueTagger(IRevenueEvent tagger) => _revenueTaggers.Add(tagger);

    public virtual void RegisterTagger(ITagEvent tagger) => _taggers.Add(tagger);

    public virtual void OnUserInfoUpdate(UserUpdateEvent userInfoUpdateHandler) =>
        UserInfo.OnUserInfoUpdated += userInfoUpdateHandler;

    public virtual void SetUserId(string userId) => UserInfo.SetUserId(userId);

    public virtual void SetUserProperty(string key, object value) => UserInfo.UpdateProperty(key, value);

    public virtual void SetUserProperties(Properties properties) => UserInfo.UpdateProperties(properties);

    public virtual void CleanUserProperties() => UserInfo.CleanProperties();

    public virtual void CleanUserProperty(string key) => UserInfo.CleanProperty(key);

    public virtual IUserPropertyKeys GetUserPropertyKeys() => _userPropertyKeys;

    public virtual bool HasRevenueTagger(IRevenueEvent tagger) =>
        _revenueTaggers.Exists(registered => ReferenceEquals(registered, tagger));

    public virtual void AddTagEventPlugin(ITagEventPlugin tagEventPlugin) => tagEventPlugins.Add(tagEventPlugin);

    public virtual bool HasTagger(ITagEvent tagger) =>
        _taggers.Exists(registered => ReferenceEquals(registered, tagger));

    [Obsolete(KeyDeprecation)]
    public virtual void TagEvent(string eventKey) => Tag(eventKey, Properties.Empty);

    [Obsolete(KeyDeprecation)]
    public virtual void TagEvent(string eventKey, Properties properties) => Tag(eventKey, properties);

    public virtual void TagRevenueEvent(RevenueProperties revenueProperties)
    {
        if (revenueProperties is null)
        {
            throw new ArgumentNullException(null, "Revenue Properties cannot be null");
        }

        _revenueTaggers.AllEvents()(revenueProperties);
    }

    public virtual void TagEvent(EventCategory eventCategory, string? eventName) =>
        TagByCategory(eventCategory, eventName, Properties.Empty);

    [Obsolete(CategoryDeprecation)]
    public virtual void TagEvent(EventCategory eventCategory, string? eventName, Properties properties) =>
        TagByCategory(eventCategory, eventName, properties);

    private void AddAdapter(IAnalyticsTagger adapter)
    {
        adapter.SetUserAnalyticsPropertyKeys(_userPropertyKeys);
        adapter.AddEventProvider(this);
    }

    private void CreateUnhandledErrorsListener()
    {
        var services = Current.Services;
        services.MainThread.Run(() =>
            {
                var scene = services.Scenes.ActiveScene
                    ?? throw new InvalidOperationException("The unhandled-error listener needs a loaded scene.");
                scene.CreateObject(LISTENER_OBJECT_NAME)
                    .AddComponent<EventTaggerUnhandledErrorsListener>()
                    .SetEventTagger(this);
            })
            .Subscribe(static _ => { }, result =>
            {
                if (result.IsFailure)
                {
                    services.Log.Exception(result.Exception);
                }
            });
    }

    private void TagByCategory(EventCategory eventCategory, string? eventName, Properties properties)
    {
        if (properties is null)
        {
            throw new ArgumentNullException(null, "Properties cannot be null");
        }

        ArgumentNullException.ThrowIfNull(eventCategory);
        Tag(string.Format(CultureInfo.InvariantCulture, "{0}_{1}", eventCategory.GetPrefix(), eventName), properties);
    }

    private void Tag(string eventKey, Properties properties)
    {
        if (eventKey is null)
        {
            throw new ArgumentNullException(null, "Event key cannot be null");
        }

        if (properties is null)
        {
            throw new ArgumentNullException(null, "Properties cannot be null");
        }

        _taggers.FilterWith(eventKey, Rules)(eventKey, properties);
        NotifyTagEventToPlugins(eventKey, properties);
    }

    private void NotifyTagEventToPlugins(string eventKey, Properties properties)
    {
        foreach (var plugin in tagEventPlugins)
        {
            plugin.OnTagEvent(UserInfo.Id, eventKey, properties, _taggers);
        }
    }
}
