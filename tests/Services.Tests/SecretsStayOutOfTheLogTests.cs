/*
 * Runs the settings loader, ads, HTTP client, account backend and link opener with marked setting
 * values, largely down failing paths, and checks that no marker comes out as text. The steps
 * collect returned and thrown error texts in one list, and the log and the backend's state file
 * join it at the end. A loop then searches each collected text for each marker. To be covered, a
 * new step has to run before the log is read and add any error text it returns.
 */
using Harness;

namespace Services.Tests;

public sealed class SecretsStayOutOfTheLogTests
{
    private static readonly Dictionary<ServiceSetting, string> Secrets = new()
    {
        [ServiceSetting.AdAppKey] = "SECRET-ad-key",
        [ServiceSetting.SheetHost] = "secret-sheet-host.invalid",
        [ServiceSetting.SheetDocument] = "SECRETdocument",
        [ServiceSetting.DownloadTimeoutSeconds] = "SECRET-timeout",
        [ServiceSetting.BackendTitle] = "SECRET-title",
        [ServiceSetting.BackendUserName] = "SECRET-user",
        [ServiceSetting.BackendEmail] = "secret-mail@example.invalid",
        [ServiceSetting.BackendPassword] = "SECRET-password",
        [ServiceSetting.StoreHost] = "secret-store-host.invalid",
    };

    [Fact]
    public void No_setting_value_reaches_the_log_or_an_error_text_whatever_fails()
    {
        using var host = new HeadlessHost();
        // The number for backendPassword and the array for storeHost make the loader meet wrong
        // JSON types, one of them with a secret inside.
        File.WriteAllText(Path.Combine(host.DataFolder, ServiceSettings.DefaultFileName),
            $$"""{"sheetHost": "{{Secrets[ServiceSetting.SheetHost]}}", "backendPassword": 5, "storeHost": ["{{Secrets[ServiceSetting.StoreHost]}}"]}""");
        // A name that matches no setting gives a default pair whose Value is null, so it reads as
        // an unset variable.
        var settings = ServiceSettings.Load(host.DataFolder, name => Secrets.FirstOrDefault(s => s.Key.EnvironmentVariable == name).Value);
        // An unset value could not show up in any text, so a setting added to ServiceSetting.All
        // without an entry in Secrets fails here.
        Assert.All(ServiceSetting.All, s => Assert.True(settings.IsSet(s)));
        var services = GameServices.InstallForTests(host.Runtime, settings,
            new StubHandler((_, _) => throw new HttpRequestException(HttpRequestError.NameResolutionError, $"{Secrets[ServiceSetting.SheetHost]} unknown")));
        // "SECRET-timeout" is not a number, so reading DownloadTimeout falls back to the default
        // and logs a warning, which the search below then covers.
        var texts = new List<string> { settings.ToString(), settings.DownloadTimeout.ToString() };

        var ads = services.Ads;
        ads.LogLevel = AdLogLevel.Verbose;
        ads.Initialize(settings.Get(ServiceSetting.AdAppKey), AdType.Interstitial | AdType.Banner | AdType.RewardedVideo);
        ads.InitializationFinished += report => texts.AddRange(report.Errors);
        host.Frames(2);
        texts.Add(Assert.Throws<InvalidOperationException>(() => ads.LogEvent("GameStart", [], 15)).Message);

        var http = services.Services.Http;
        var sheet = $"{settings.Get(ServiceSetting.SheetHost)}/spreadsheets/d/{settings.Get(ServiceSetting.SheetDocument)}/export?format=csv&gid=0";
        texts.Add(Background.Result(http.GetTextAsync("http://" + sheet)).Error);
        texts.Add(Background.Result(http.GetTextAsync("https://" + sheet)).Error);

        var backend = services.Services.Backend;
        var register = backend.RegisterUserAsync(settings.Get(ServiceSetting.BackendUserName)!, settings.Get(ServiceSetting.BackendEmail)!, settings.Get(ServiceSetting.BackendPassword)!);
        var login = backend.LoginWithEmailAsync(settings.Get(ServiceSetting.BackendEmail)!, "wrong password");
        host.Frame();
        // A successful registration leaves Error null and adds an empty text, while the login has
        // to fail or reading its Report throws.
        texts.Add(Background.Result(register).Error?.Report ?? string.Empty);
        texts.Add(Background.Result(login).Error!.Report);

        services.Links.Open($"http://{settings.Get(ServiceSetting.StoreHost)}/store/apps/details?id=x");
        new SystemLinkOpener().Open($"ftp://{settings.Get(ServiceSetting.StoreHost)}/");

        texts.AddRange(host.Logs.Entries.Select(e => e.Text));
        texts.Add(File.ReadAllText(Path.Combine(host.DataFolder, LocalGameBackend.StateFile)));
        // With an empty log the search below would pass without proving anything about logging.
        Assert.NotEmpty(host.Logs.Entries);
        foreach (var text in texts)
        {
            // Ignoring case also catches a value that was lower-cased on its way, such as
            // "secret-password".
            Assert.DoesNotContain(Secrets.Values, secret => text.Contains(secret, StringComparison.OrdinalIgnoreCase) && !IsAccountName(secret, text));
        }
    }

    // The backend keeps the account's user name and e-mail address in its own state file, as a server would;
    // only the password must never be there.
    private static bool IsAccountName(string secret, string text) =>
        text.StartsWith("{\"Players\"", StringComparison.Ordinal)
        && (secret == Secrets[ServiceSetting.BackendUserName] || secret == Secrets[ServiceSetting.BackendEmail]);
}
