using Corvane.Analytics.User;

namespace Corvane.Analytics.Taggers.Design;

public interface IUserUpdateEvent
{
    void UpdateUserInfo(UserInfo userInfo);
}
