using Corvane.Analytics.Data;

namespace Corvane.Analytics;

/// <summary>A chain of revenue adapters; calling it calls each in order with the same purchase.</summary>
public delegate void RevenueEvent(RevenueProperties revenueProperties);
