using Corvane.Analytics.Data;

namespace Corvane.Analytics.Taggers.Design;

public interface IRevenueEvent
{
    void RevenueTagEvent(RevenueProperties revenueProperties);
}
