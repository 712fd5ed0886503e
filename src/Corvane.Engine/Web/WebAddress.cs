namespace Corvane.Engine;

/// <summary>Which addresses may be opened in the browser: absolute http and https only.</summary>
public static class WebAddress
{
    /// <summary>
    /// The text to hand to the browser: the address as configured (surrounding white space aside) once it passed
    /// the check. The parsed form would be normalised (host lower-cased, a slash added, accents escaped), and
    /// nothing is to be changed in a configured address.
    /// </summary>
    public static bool TryGetBrowserText(string? address, out string text)
    {
        text = string.Empty;
        if (!TryParse(address, out _))
        {
            return false;
        }

        text = address!.Trim();
        return true;
    }

    public static bool TryParse(string? address, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(address) || address.Any(char.IsControl))
        {
            return false;
        }

        if (!Uri.TryCreate(address, UriKind.Absolute, out var parsed) ||
            (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) ||
            string.IsNullOrEmpty(parsed.Host))
        {
            return false;
        }

        uri = parsed;
        return true;
    }
}
