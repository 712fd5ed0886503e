using System.Security.Cryptography;
using System.Text;

namespace Corvane.Analytics.Clients.AppsFlyer;

/// <summary>The request signature: HMAC-SHA256 of the raw body keyed with the developer key, in lower-case hex.</summary>
internal static class AppsFlyerSignature
{
    public static string Sign(string devKey, byte[] body) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.UTF8.GetBytes(devKey), body));
}
