namespace Reelix.Designer.Reporting;

/// <summary>How an axis writes its ticks: plain numbers, whole numbers only (counts), or shares as percent.</summary>
internal enum AxisScale
{
    Number,
    Whole,
    Percent,
}
