using Corvane.Analytics.Data;

namespace Corvane.Analytics;

/// <summary>A chain of event adapters; calling it calls each in order with the same key and bag.</summary>
public delegate void TagEvent(string eventKey, Properties properties);
