using static Corvane.Analytics.Tests.PropertiesTests;

namespace Corvane.Analytics.Tests;

public class UserInfoTests
{
    private readonly UserInfo _user = new();
    private readonly List<string> _notices = [];

    public UserInfoTests()
    {
        _user.OnUserInfoUpdated += info => _notices.Add($"{info.Id}|{info.Properties.GetLog()}");
    }

    [Fact]
    public void NewProfile_IsEmpty()
    {
        var user = new UserInfo();

        Assert.Equal("", user.Id);
        Assert.Empty(user.Properties);
        Assert.False(user.ContainsProperty("game_id"));
    }

    [Fact]
    public void UpdateProperties_MergesKeepingCurrentKeysFirst_AndNotifiesOncePerCall()
    {
        _user.UpdateProperties(Bag(("game_id", "reelix")));
        _user.UpdateProperties(Bag(("level", 2), ("game_id", "x")));

        Assert.Equal(
            ["|Key: game_id - Value: reelix\n", "|Key: game_id - Value: x\nKey: level - Value: 2\n"],
            _notices);
    }

    [Fact]
    public void UpdateProperty_NotifiesTwice_BothTimesWithTheUpdatedProfile()
    {
        _user.UpdateProperty("level", 3);

        Assert.Equal(["|Key: level - Value: 3\n", "|Key: level - Value: 3\n"], _notices);
    }

    [Fact]
    public void ABagReadEarlier_MissesLaterMerges_ButSeesASingleKeyRemoval()
    {
        _user.UpdateProperties(Bag(("a", 1), ("b", 2)));
        var before = _user.Properties;

        _user.UpdateProperties(Bag(("c", 3)));
        var afterMerge = _user.Properties;
        _user.CleanProperty("a");

        Assert.Equal("Key: a - Value: 1\nKey: b - Value: 2\n", before.GetLog());
        Assert.Same(afterMerge, _user.Properties);
        Assert.Equal("Key: b - Value: 2\nKey: c - Value: 3\n", afterMerge.GetLog());
    }

    [Fact]
    public void EveryChange_NotifiesOnce_EvenWhenNothingChanged()
    {
        _user.SetUserId("u1");
        _user.SetUserId("u1");
        _user.CleanProperty("missing");
        _user.UpdateProperties(Bag(("a", 1)));
        _user.CleanProperties();

        Assert.Equal(["u1|", "u1|", "u1|", "u1|Key: a - Value: 1\n", "u1|"], _notices);
        Assert.Equal("u1", _user.Id);
    }

    [Fact]
    public void ANoticeUnderWay_WalksTheHandlersItStartedWith()
    {
        var user = new UserInfo();
        var calls = new List<string>();
        UserUpdateEvent late = _ => calls.Add("late");
        UserUpdateEvent second = _ => calls.Add("second");
        user.OnUserInfoUpdated += _ =>
        {
            calls.Add("first");
            user.OnUserInfoUpdated -= second;
            user.OnUserInfoUpdated += late;
        };
        user.OnUserInfoUpdated += second;

        user.SetUserId("a");
        calls.Add("|");
        user.SetUserId("b");

        Assert.Equal(["first", "second", "|", "first", "late"], calls);
    }

    [Fact]
    public void Unsubscribe_RemovesTheMostRecentSubscription_AndIgnoresStrangers()
    {
        var user = new UserInfo();
        var calls = new List<string>();
        UserUpdateEvent a = _ => calls.Add("a");
        UserUpdateEvent b = _ => calls.Add("b");
        user.OnUserInfoUpdated += a;
        user.OnUserInfoUpdated += b;
        user.OnUserInfoUpdated += a;

        user.OnUserInfoUpdated -= a;
        user.OnUserInfoUpdated -= _ => calls.Add("never subscribed");
        user.SetUserId("x");

        Assert.Equal(["a", "b"], calls);
    }

    [Fact]
    public void AFailingHandler_StopsLaterHandlers_AndTheChangeStays()
    {
        var user = new UserInfo();
        var later = 0;
        user.OnUserInfoUpdated += _ => throw new InvalidOperationException("adapter down");
        user.OnUserInfoUpdated += _ => later++;

        var failure = Assert.Throws<InvalidOperationException>(() => user.UpdateProperties(Bag(("a", 1))));

        Assert.Equal("adapter down", failure.Message);
        Assert.Equal(0, later);
        Assert.True(user.ContainsProperty("a"));
    }

    [Fact]
    public void UserPropertyKeys_NameEveryKeyAsItsAccessorInLowerCase()
    {
        var keys = UserPropertyKeys.New();
        var accessors = typeof(IUserPropertyKeys).GetProperties();

        Assert.Equal(21, accessors.Length);
        Assert.All(accessors, accessor =>
            Assert.Equal(accessor.Name.ToLowerInvariant(), accessor.GetValue(keys)));
        Assert.Equal("appsflyer_media_source", keys.APPSFLYER_MEDIA_SOURCE);
        Assert.Equal("mod_1000", keys.MOD_1000);
    }
}
