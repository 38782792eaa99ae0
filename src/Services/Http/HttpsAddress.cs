using System.Diagnostics.CodeAnalysis;

namespace Services;

/// <summary>The one rule for every address the services reach: absolute, https, with a host, and no user
/// information (which makes "https://trusted.example@elsewhere.invalid/" read as the trusted host to a person).</summary>
internal static class HttpsAddress
{
    public static bool TryParse(string? url, [NotNullWhen(true)] out Uri? address)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out address)
            && address.Scheme == Uri.UriSchemeHttps
            && !string.IsNullOrEmpty(address.Host)
            && address.UserInfo.Length == 0)
        {
            return true;
        }

        address = null;
        return false;
    }

    public static bool HasUserInformation(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) && address.UserInfo.Length > 0;
}
