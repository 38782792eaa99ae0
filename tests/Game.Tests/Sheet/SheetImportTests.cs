/*
 * Runs whole level-sheet imports in a booted game and checks what each leaves behind: the reported
 * outcome, the level file and the log. A test builds its game, usually puts a known table in
 * place, scripts the server's answer or passes a handler that throws, and then calls Import, which
 * runs frames until the importer reports. The server is shared between tests, so an answer has to
 * be set before the import that needs it. A failure must leave the earlier table exactly as it
 * was.
 */
using Engine;
using Game.Duskfang;
using Services;

namespace Game.Tests.Sheet;

/// <summary>
/// xUnit makes one server for the class and hands it to the new instance built for each test case.
/// The scripted answer and the list of requests therefore carry over from one case to the next.
/// </summary>
public sealed class SheetImportTests(SheetServer server) : IClassFixture<SheetServer>
{
    /// <summary>
    /// Reported when a sheet was downloaded but could not be converted or saved. It gives no cause,
    /// so tests expecting it look for the cause among the game's errors.
    /// </summary>
    private const string Failed = DuskfangGoogleSheetHelper.FailedToProcessMessage;

    /// <summary>
    /// Reads from the test's output folder, so a new golden file must also be copied there by the
    /// build. Comparisons are exact, line ends included.
    /// </summary>
    private static string Golden(string name) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Sheet", "Golden", name));

    [Theory]
    [InlineData("Anna")]
    [InlineData("Village")]
    public void A_good_sheet_replaces_the_level_file_with_the_golden_table(string sheet)
    {
        using var game = SheetImportGame.Against(server);
        game.WritePreviousTable();
        server.AnswerCsv(Golden(sheet + ".csv"));
        // Earlier cases may have left requests in the shared list, so only those after this count
        // belong to this import.
        var before = server.Requests.Count;

        var outcome = game.Import();

        // The wording is spelt out instead of taken from the importer's constant, so a changed
        // message fails here.
        Assert.Equal((true, "Successfully updated level data"), outcome);
        Assert.Equal(Golden(sheet + ".Level.txt"), game.LevelText);
        // Single also proves that the import sent exactly one request, with no retry or second
        // download.
        Assert.Equal($"/spreadsheets/d/{SheetImportGame.Document}/export?format=csv&gid=0", server.Requests.Skip(before).Single());
        game.AssertNoTemporaryFile();
        Assert.Empty(game.Game.Errors);
    }

    [Fact]
    public void The_next_level_load_reads_the_imported_table()
    {
        using var game = SheetImportGame.Against(server);
        server.AnswerCsv(Golden("Village.csv"));

        // The outcome is not checked here; a failed import would show in the rows loaded below, as
        // no earlier table was written.
        game.Import();
        var level1 = DuskfangLevelHelper.LoadLevel(1);
        var level2 = DuskfangLevelHelper.LoadLevel(2);

        Assert.Equal([(0, 0), (1, 0), (0, 1)], level1.Select(r => (r.x, r.y)));
        var (hole, wolf, wizard) = (level1[0], level1[1], level1[2]);
        Assert.Equal((DuskfangLevelElement.EmptyName, true, DuskfangJob.None), (hole.name, hole.good, hole.job));
        Assert.Equal((false, DuskfangJob.Chef, DuskfangColor.Red, DuskfangItem.Glass, DuskfangGender.Female), (wolf.good, wolf.job, wolf.color, wolf.item, wolf.gender));
        Assert.Equal(["A1", "B2", "C3"], wolf.links);
        Assert.Equal("She said \"hi\" to [A1_NAME]", wolf.clue);
        // Only the level's first row carries the objective here; the second row's is empty, not a
        // copy.
        Assert.Equal(("Find [number] Werewolves", ""), (hole.objective, wolf.objective));
        // A name that looks like a number must stay the text "7".
        Assert.Equal(("7", true, DuskfangJob.Wizard, DuskfangColor.Mix), (wizard.name, wizard.open, wizard.job, wizard.color));
        Assert.Equal(["B1", "A1"], wizard.relationships);
        Assert.Equal(("Find the wolf", DuskfangGender.Random, DuskfangJob.FlightAttendant), (level2[0].objective, level2[0].gender, level2[0].job));
    }

    /// <summary>
    /// Pairs a sheet with the start of the error it must log. An empty level cell only skips its
    /// row, so a sheet of such rows fails for having none left, while a row too short to reach the
    /// level column is an error. Row numbers count data rows from 1, but the JSON path counts
    /// elements from 0. Positions run from 0 to 25, so 26 is already refused, and x is reported
    /// before y when both are too large, as with 74 and 1000.
    /// </summary>
    public static TheoryData<string, string> SheetsThatDoNotConvert => new()
    {
        { "", "CSV data is empty or has no data rows" },
        { "level,x,y\r\n\r\n", "CSV data is empty or has no data rows" },
        { "Level,x\n1,0", "Error processing CSV data: The header has no column 'level'." },
        { "x,y,level\n0,0", "Error processing CSV data: Row 1 has no cell in the column 'level'." },
        { "level,x\n,1\n,,\n ,\n", "CSV data has no level rows; the level table is left as it was" },
        { "level,x\n1,abc", "Error processing CSV data: The JSON for DuskfangLevelElement does not fit at $.elements[0].x" },
        { "level,good\n1,maybe", "Error processing CSV data: The JSON for DuskfangLevelElement does not fit at $.elements[0].good" },
        // Cells that would make the deal build a grid no memory or frame holds, and levels no Play reaches.
        { "level,x,y\n1,0,0\n1,2147483647,0", "Error processing CSV data: Row 2 cannot be dealt: its x is 2147483647, past the last of 26 columns." },
        { "level,x,y\n1,100000,0", "Error processing CSV data: Row 1 cannot be dealt: its x is 100000, past the last of 26 columns." },
        { "level,x,y\n1,74,1000", "Error processing CSV data: Row 1 cannot be dealt: its x is 74, past the last of 26 columns." },
        { "level,x,y\n1,0,26", "Error processing CSV data: Row 1 cannot be dealt: its y is 26, past the last of 26 rows." },
        { "level,x,y\n0,0,0\n-3,1,0", "Error processing CSV data: Row 1 cannot be dealt: its level is 0, and levels start at 1." },
    };

    [Theory]
    [MemberData(nameof(SheetsThatDoNotConvert))]
    public void A_sheet_that_does_not_convert_fails_and_leaves_the_level_file_as_it_was(string csv, string error)
    {
        using var game = SheetImportGame.Against(server);
        game.WritePreviousTable();
        server.AnswerCsv(csv);

        var outcome = game.Import();

        Assert.Equal((false, Failed), outcome);
        // Only the start is compared, because the logged text may go on after it.
        Assert.Contains(game.Game.Errors, e => e.StartsWith(error, StringComparison.Ordinal));
        Assert.Equal(SheetImportGame.PreviousTable, game.LevelText);
        game.AssertNoTemporaryFile();
    }

    [Fact]
    public void A_failed_import_without_a_level_file_writes_none()
    {
        using var game = SheetImportGame.Against(server);
        // A header without data rows is enough to make the conversion fail.
        server.AnswerCsv("level,x\n");

        Assert.Equal((false, Failed), game.Import());
        Assert.Null(game.LevelText);
        game.AssertNoTemporaryFile();
    }

    [Theory]
    [InlineData(404, "Failed to download Google Sheet: HTTP 404 (Not Found)")]
    [InlineData(500, "Failed to download Google Sheet: HTTP 500 (Internal Server Error)")]
    public void A_failed_download_reports_the_error_and_leaves_the_level_file_as_it_was(int status, string message)
    {
        using var game = SheetImportGame.Against(server);
        game.WritePreviousTable();
        server.AnswerStatus(status);

        // Unlike a conversion failure, a failed download gives its cause to the caller as well as
        // to the log.
        Assert.Equal((false, message), game.Import());
        Assert.Contains(message, game.Game.Errors);
        Assert.Equal(SheetImportGame.PreviousTable, game.LevelText);
    }

    [Fact]
    public void A_level_file_that_cannot_be_written_fails_the_import_and_keeps_the_old_table()
    {
        using var game = SheetImportGame.Against(server);
        game.WritePreviousTable();
        // A folder with the temporary file's name makes writing that file fail without changing
        // any permissions. This depends on the importer writing to the level path plus ".tmp"
        // first; with another suffix the import would succeed and the test would fail.
        Directory.CreateDirectory(game.LevelPath + ".tmp");
        server.AnswerCsv(Golden("Anna.csv"));

        var outcome = game.Import();

        Assert.Equal((false, Failed), outcome);
        Assert.Contains(game.Game.Errors, e => e.StartsWith("Error saving to file: ", StringComparison.Ordinal));
        Assert.Equal(SheetImportGame.PreviousTable, game.LevelText);
    }

    [Fact]
    public void A_server_the_client_does_not_trust_is_refused()
    {
        // Built without the server's trusting handler, which Against would pass. The sheet itself
        // is a good one, so only the refused connection can fail the import.
        using var game = new SheetImportGame(SheetImportGame.SettingsFor(server.Host));
        game.WritePreviousTable();
        server.AnswerCsv(Golden("Anna.csv"));

        Assert.Equal(
            (false, "Failed to download Google Sheet: The secure connection failed: the server's certificate was not accepted."),
            game.Import());
        Assert.Equal(SheetImportGame.PreviousTable, game.LevelText);
    }

    [Fact]
    public void A_server_that_never_answers_is_given_up_after_the_timeout_setting()
    {
        // The setting is text, and the expected message repeats it as 0.2 s. A short limit keeps
        // the test quick.
        using var game = SheetImportGame.Against(server, timeoutSeconds: "0.2");
        game.WritePreviousTable();
        server.AnswerNever();

        Assert.Equal((false, "Failed to download Google Sheet: The request timed out after 0.2 s."), game.Import());
        Assert.Equal(SheetImportGame.PreviousTable, game.LevelText);
    }

    /// <summary>
    /// Host, document and expected message, where null leaves a setting out. Missing settings and
    /// malformed ones are reported with different openings. The malformed values hold characters
    /// such as '/', '?' or '@', which would change the address the request is built from.
    /// </summary>
    public static TheoryData<string?, string?, string> SettingsThatReachNoSheet => new()
    {
        { null, null, "Failed to download Google Sheet: The level-design sheet is not set up: the settings 'sheetHost' and 'sheetDocument' are unset." },
        { "127.0.0.1:9", null, "Failed to download Google Sheet: The level-design sheet is not set up: the setting 'sheetDocument' is unset." },
        { null, SheetImportGame.Document, "Failed to download Google Sheet: The level-design sheet is not set up: the setting 'sheetHost' is unset." },
        { "127.0.0.1:9/other/path?x=", SheetImportGame.Document, "Error creating web request: The setting 'sheetHost' is not a host name with an optional port." },
        { "someone@127.0.0.1:9", SheetImportGame.Document, "Error creating web request: The setting 'sheetHost' is not a host name with an optional port." },
        { "127.0.0.1:9", "../../elsewhere", "Error creating web request: The setting 'sheetDocument' may hold only letters, digits, '-' and '_'." },
        { "127.0.0.1:9", "doc?format=html", "Error creating web request: The setting 'sheetDocument' may hold only letters, digits, '-' and '_'." },
    };

    [Theory]
    [MemberData(nameof(SettingsThatReachNoSheet))]
    public void Settings_that_name_no_sheet_fail_the_import_with_the_reason_before_anything_is_sent(string? host, string? document, string message)
    {
        var values = new Dictionary<ServiceSetting, string>();
        // A null must leave the key out altogether, since an empty value would be a different case
        // from an unset one.
        if (host is not null)
        {
            values[ServiceSetting.SheetHost] = host;
        }

        if (document is not null)
        {
            values[ServiceSetting.SheetDocument] = document;
        }

        // If a request were sent, the handler's exception would become the reported message and
        // the comparison below would fail.
        using var game = new SheetImportGame(ServiceSettings.From(values), new FailingHandler("Nothing may be sent."));
        game.WritePreviousTable();

        Assert.Equal((false, message), game.Import());
        Assert.Contains(message, game.Game.Errors);
        Assert.Equal(SheetImportGame.PreviousTable, game.LevelText);
    }

    [Fact]
    public void A_failure_the_network_stack_throws_ends_the_import_with_its_message()
    {
        // The host is well formed, so the import gets past the settings check and reaches the
        // handler, which throws before any connection is opened.
        using var game = new SheetImportGame(SheetImportGame.SettingsFor("127.0.0.1:9"), new FailingHandler("The network is switched off."));
        game.WritePreviousTable();

        Assert.Equal((false, "Error during update: The network is switched off."), game.Import());
        Assert.Equal(SheetImportGame.PreviousTable, game.LevelText);
    }

    [Fact]
    public void Neither_the_sheet_host_nor_its_document_reaches_the_log()
    {
        using var game = SheetImportGame.Against(server);
        server.AnswerCsv(Golden("Village.csv"));
        game.Import();
        // A refused download follows the good one in the same game, so the log checked below
        // covers both a success and a failure.
        server.AnswerStatus(403);
        game.Import();

        // Looks through all log entries, not just the errors, so an ordinary progress message
        // naming the host would fail too.
        Assert.DoesNotContain(game.Game.Logs.Entries, e => e.Text.Contains(server.Host, StringComparison.Ordinal));
        Assert.DoesNotContain(game.Game.Logs.Entries, e => e.Text.Contains(SheetImportGame.Document, StringComparison.Ordinal));
    }

    /// <summary>A network that throws what a faulty stack would, instead of answering.</summary>
    private sealed class FailingHandler(string failure) : HttpMessageHandler
    {
        /// <summary>
        /// Throws from the call itself instead of returning a failed task, and with a type other
        /// than HttpRequestException, so the importer must cope with more than the usual network
        /// errors.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            throw new InvalidOperationException(failure);
    }
}
