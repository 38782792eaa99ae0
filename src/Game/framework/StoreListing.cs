using Engine;

namespace Game.Framework;

/// <summary>The store-listing link built on a configured host, which must be a bare host name so the setting can
/// never steer the link to another scheme, port, path or query.</summary>
public static class StoreListing
{
    public const string Path = "/store/apps/details";

    /// <summary>The query key whose value is the app's package identifier.</summary>
    public const string QueryKey = "id";

    /// <summary>The https link to the app's listing on <paramref name="host"/>; empty (with a warning that never
    /// quotes the host) when the host is unset or not a bare host name.</summary>
    public static string Link(string? host)
    {
        if (!IsBareHost(host))
        {
            Log.Warning("The store host setting is unset or not a bare host name, so there is no store link.");
            return "";
        }

        return new UriBuilder(Uri.UriSchemeHttps, host) { Path = Path, Query = QueryKey + "=" + Uri.EscapeDataString(Global.PackageId) }.Uri.AbsoluteUri;
    }

    private static bool IsBareHost([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] string? host) =>
        !string.IsNullOrEmpty(host) && Uri.CheckHostName(host) is UriHostNameType.Dns or UriHostNameType.IPv4;
}
