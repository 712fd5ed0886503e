using Corvane.Analytics.User;

namespace Corvane.Analytics;

public delegate void UserUpdateEvent(UserInfo userInfo);
