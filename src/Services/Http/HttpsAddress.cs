using System.Diagnostics.CodeAnalysis;

namespace Services;

/// <summary>The one rule for every address the services reach: absolute, https, with a host.</summary>
internal static class HttpsAddress
{
    public static bool TryParse(string? url, [NotNullWhen(true)] out Uri? address)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out address)
            && address.Scheme == Uri.UriSchemeHttps
            && !string.IsNullOrEmpty(address.Host))
        {
            return true;
        }

        address = null;
        return false;
    }
}
