using System.Collections;
using System.Text;
using Engine;
using Game.Framework;
using Services;

namespace Game.Duskfang;

/// <summary>
/// Refreshes the level table from the level designers' sheet: downloads its CSV export, converts it to the
/// table's JSON and replaces "LevelDuskfang/Level.txt" in the data folder, which the table loader prefers from
/// its next read on. The player sees nothing; the outcome goes to the log and to the caller's callback. A sheet
/// that does not convert to a readable table with rows leaves the file as it was.
/// </summary>
public sealed partial class DuskfangGoogleSheetHelper : SingletonMono<DuskfangGoogleSheetHelper>
{
    /// <summary>The sheet's CSV export, the first sheet: {0} is the host, {1} the document (both settings).</summary>
    public const string EXPORT_URL = "https://{0}/spreadsheets/d/{1}/export?format=csv&gid=0";

    public const string LEVEL_DATA_FILENAME = "Level.txt";

    public const string SucceededMessage = "Successfully updated level data";

    public const string FailedToProcessMessage = "Failed to process CSV data";

    /// <summary>A template value that no operation reads.</summary>
    public bool autoUpdateOnStart;

    /// <summary>When set, the save step logs what it wrote.</summary>
    public bool debugMode;

    /// <summary>Called once at the end of every import: success, and the message that says what happened.</summary>
    public delegate void UpdateCompletedCallback(bool success, string message);

    public static string LEVEL_DATA_PATH => $"{DataFiles.Path}/LevelDuskfang/{LEVEL_DATA_FILENAME}";

    public void TriggerUpdate(UpdateCompletedCallback? callback) => StartRoutine(UpdateLevelDataFromGoogleSheet(callback));

    /// <summary>The import, run as a routine on this object: it resumes when the download has ended, successful,
    /// failed or timed out, and calls the callback exactly once.</summary>
    public IEnumerator UpdateLevelDataFromGoogleSheet(UpdateCompletedCallback? callback)
    {
        Log.Info("Starting to update level data from Google Sheet...");
        var download = StartDownload(out var failure);
        if (download is null)
        {
            callback?.Invoke(false, failure);
            yield break;
        }

        yield return new TaskOperation(download);

        var success = false;
        string message;
        try
        {
            var result = download.GetAwaiter().GetResult();
            if (result.Success)
            {
                success = ProcessCSVData(result.Value ?? "");
                message = success ? SucceededMessage : FailedToProcessMessage;
            }
            else
            {
                message = "Failed to download Google Sheet: " + result.Error;
                Log.Error(message);
            }
        }
        catch (Exception e)
        {
            message = "Error during update: " + e.Message;
            Log.Error(message);
        }

        callback?.Invoke(success, message);
    }

    /// <summary>
    /// Converts the sheet and saves the table; true only when the file was replaced. A sheet without rows, one
    /// that does not read back as the level table, and a failed write all answer false and leave the file alone.
    /// </summary>
    public bool ProcessCSVData(string csv)
    {
        try
        {
            var table = LevelSheetConverter.Convert(csv);
            if (table is null)
            {
                return false;
            }

            if (table.RowCount == 0)
            {
                Log.Error("CSV data has no level rows; the level table is left as it was");
                return false;
            }

            // The rounds read the whole table on every level start, so one cell the reader cannot take would
            // stop every level: such a sheet fails here, while the table in force still works.
            DuskfangLevelContainer.Parse(table.Json);
            return SaveToFile(table.Json);
        }
        catch (Exception e)
        {
            Log.Error("Error processing CSV data: " + e.Message + "\n" + e.StackTrace);
            return false;
        }
    }

    /// <summary>Replaces the level file in one step (a reader sees the old table or the new one); false when the
    /// write failed, which leaves the old file as it was.</summary>
    public bool SaveToFile(string json)
    {
        try
        {
            Log.Info("Full path for Level.txt = " + LEVEL_DATA_PATH);
            DataFiles.WriteTextAtomic(LEVEL_DATA_PATH, json);
            if (debugMode)
            {
                Log.Info("Saved level data to " + LEVEL_DATA_PATH);
                Log.Info("First 100 characters: " + LevelSheetConverter.Head(json, 100) + "...");
            }

            return true;
        }
        catch (Exception e)
        {
            Log.Error("Error saving to file: " + e.Message);
            return false;
        }
    }

    private static void AppendElement(StringBuilder json, DuskfangLevelElement row)
    {
        LevelSheetJson.AppendNumber(json.Append("{\"level\":"), row.level);
        LevelSheetJson.AppendNumber(json.Append(",\"x\":"), row.x);
        LevelSheetJson.AppendNumber(json.Append(",\"y\":"), row.y);
        LevelSheetJson.AppendString(json.Append(",\"objective\":"), row.objective);
        LevelSheetJson.AppendStrings(json.Append(",\"relationships\":"), row.relationships);
        LevelSheetJson.AppendString(json.Append(",\"name\":"), row.name);
        LevelSheetJson.AppendStrings(json.Append(",\"links\":"), row.links);
        LevelSheetJson.AppendString(json.Append(",\"job\":"), row.job.ToString());
        LevelSheetJson.AppendString(json.Append(",\"color\":"), row.color.ToString());
        LevelSheetJson.AppendString(json.Append(",\"item\":"), row.item.ToString());
        LevelSheetJson.AppendString(json.Append(",\"gender\":"), row.gender.ToString());
        LevelSheetJson.AppendString(json.Append(",\"clue\":"), row.clue);
        LevelSheetJson.AppendBool(json.Append(",\"open\":"), row.open);
        LevelSheetJson.AppendBool(json.Append(",\"good\":"), row.good).Append('}');
    }

    private static Task<HttpResult<string>>? StartDownload(out string failure)
    {
        failure = "";
        var services = GameServices.Current;
        try
        {
            return LevelSheetExport.Download(services.Settings, services.Http);
        }
        catch (Exception e)
        {
            failure = "Error creating web request: " + e.Message;
            Log.Error(failure);
            return null;
        }
    }
}
