using System.Globalization;

namespace Corvane.Analytics.Data;

/// <summary>The text form of a property value, as logs and text-only services receive it.</summary>
public static class PropertyValueText
{
    public static string Of(object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return value switch
        {
            string text => text,
            bool flag => flag ? "True" : "False",
            IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
            _ => value.ToString() ?? "",
        };
    }
}
