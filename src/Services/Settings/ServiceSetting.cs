namespace Services;

/// <summary>
/// One setting of the outside services: its key in the settings file and the environment variable that
/// overrides it. Values are secrets or addresses of a deployment, so none is built into the program.
/// </summary>
public sealed record ServiceSetting(string Key, string EnvironmentVariable)
{
    /// <summary>The ad-mediation application key (48 lowercase hexadecimal characters).</summary>
    public static readonly ServiceSetting AdAppKey = new("adAppKey", "DUSKFANG_AD_APP_KEY");

    /// <summary>Host name of the spreadsheet service that exports the level design as CSV.</summary>
    public static readonly ServiceSetting SheetHost = new("sheetHost", "DUSKFANG_SHEET_HOST");

    /// <summary>Document identifier of the level-design spreadsheet.</summary>
    public static readonly ServiceSetting SheetDocument = new("sheetDocument", "DUSKFANG_SHEET_DOCUMENT");

    /// <summary>Time limit of one download, in seconds.</summary>
    public static readonly ServiceSetting DownloadTimeoutSeconds = new("downloadTimeoutSeconds", "DUSKFANG_DOWNLOAD_TIMEOUT");

    /// <summary>The game's title at the game backend.</summary>
    public static readonly ServiceSetting BackendTitle = new("backendTitle", "DUSKFANG_BACKEND_TITLE");

    public static readonly ServiceSetting BackendUserName = new("backendUserName", "DUSKFANG_BACKEND_USER");

    public static readonly ServiceSetting BackendEmail = new("backendEmail", "DUSKFANG_BACKEND_EMAIL");

    public static readonly ServiceSetting BackendPassword = new("backendPassword", "DUSKFANG_BACKEND_PASSWORD");

    /// <summary>Bare host name of the store listing site that the rating prompt links to.</summary>
    public static readonly ServiceSetting StoreHost = new("storeHost", "DUSKFANG_STORE_HOST");

    public static IReadOnlyList<ServiceSetting> All { get; } =
    [
        AdAppKey, SheetHost, SheetDocument, DownloadTimeoutSeconds, BackendTitle, BackendUserName, BackendEmail,
        BackendPassword, StoreHost,
    ];

    public static ServiceSetting? FindByKey(string key)
    {
        foreach (var setting in All)
        {
            if (setting.Key == key)
            {
                return setting;
            }
        }

        return null;
    }
}
