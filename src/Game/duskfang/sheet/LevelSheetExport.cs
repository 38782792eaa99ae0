using System.Globalization;
using Services;

namespace Game.Duskfang;

/// <summary>
/// The download of the level-design sheet's CSV export. Its host and document are settings of the deployment;
/// none is built in, and neither is ever written to the log or into an error text.
/// </summary>
internal static class LevelSheetExport
{
    /// <summary>
    /// Starts the download. Unset settings give a failed download with the reason; a setting that cannot make
    /// an address throws <see cref="FormatException"/>, as a request that cannot be created.
    /// </summary>
    public static Task<HttpResult<string>> Download(ServiceSettings settings, IHttpClient http)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(http);
        var host = settings.Get(ServiceSetting.SheetHost);
        var document = settings.Get(ServiceSetting.SheetDocument);
        if (host is null || document is null)
        {
            return Task.FromResult(HttpResult<string>.Failed(NotSetUp(host, document)));
        }

        return http.GetTextAsync(Link(host, document));
    }

    /// <exception cref="FormatException">The host is not a host name (with an optional port) or the document holds
    /// more than letters, digits, '-' and '_'.</exception>
    public static string Link(string host, string document)
    {
        if (!IsHost(host))
        {
            throw new FormatException($"The setting '{ServiceSetting.SheetHost.Key}' is not a host name with an optional port.");
        }

        if (!IsDocument(document))
        {
            throw new FormatException($"The setting '{ServiceSetting.SheetDocument.Key}' may hold only letters, digits, '-' and '_'.");
        }

        return string.Format(CultureInfo.InvariantCulture, DuskfangGoogleSheetHelper.EXPORT_URL, host, document);
    }

    private static string NotSetUp(string? host, string? document)
    {
        var unset = host is null && document is null
            ? $"the settings '{ServiceSetting.SheetHost.Key}' and '{ServiceSetting.SheetDocument.Key}' are unset"
            : $"the setting '{(host is null ? ServiceSetting.SheetHost : ServiceSetting.SheetDocument).Key}' is unset";
        return $"The level-design sheet is not set up: {unset}.";
    }

    // Only a bare authority may stand between "https://" and the path, so a setting cannot add a path, a query
    // or credentials to the address.
    private static bool IsHost(string host) =>
        host.AsSpan().IndexOfAny("/\\?#@") < 0
        && !host.Any(char.IsWhiteSpace)
        && Uri.TryCreate("https://" + host + "/", UriKind.Absolute, out var address)
        && address.HostNameType != UriHostNameType.Unknown
        && address.AbsolutePath == "/"
        && address.UserInfo.Length == 0;

    private static bool IsDocument(string document) =>
        document.Length > 0 && document.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');
}
