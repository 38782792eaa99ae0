using System.Collections;
using System.Globalization;
using Engine;
using Game.App;
using Game.Framework;

namespace Game.Detective;

/// <summary>
/// What the desktop's <c>--preview</c> shows of the detective mode entered from its entry: the main menu
/// ("detective") or another of its pages as if its tab were tapped ("detective-shop", "detective-cases",
/// "detective-calendar"), the level-number screen after Play ("detective-level"), the first board of a chosen story
/// level ("detective-story-N") and a lost board's game-over screen ("detective-gameover").
/// </summary>
public static class DetectiveMenuPreview
{
    public const string StoryPrefix = "detective-story-";

    private static readonly Dictionary<string, Func<IEnumerator>> Previews = new(StringComparer.OrdinalIgnoreCase)
    {
        ["detective"] = static () => Empty(),
        ["detective-shop"] = static () => Page(0),
        ["detective-cases"] = static () => Page(1),
        ["detective-calendar"] = static () => Page(3),
        ["detective-level"] = static () => Play(),
        ["detective-gameover"] = static () => Lose(),
    };

    /// <summary>The names, the story level's as its pattern.</summary>
    public static IEnumerable<string> Names => [.. Previews.Keys, StoryPrefix + "N"];

    public static bool IsKnown(string name) => Previews.ContainsKey(name) || StoryLevel(name) is not null;

    public static void Open(string name)
    {
        var menu = DetectiveEntry.Open();
        var steps = StoryLevel(name) is { } level ? Story(level) : Previews[name]();
        menu.StartRoutine(steps);
    }

    private static int? StoryLevel(string name) =>
        name.StartsWith(StoryPrefix, StringComparison.OrdinalIgnoreCase)
        && int.TryParse(name.AsSpan(StoryPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var level)
            ? level
            : null;

    private static IEnumerator Empty()
    {
        yield break;
    }

    private static IEnumerator Page(int page)
    {
        yield return new WaitSeconds(0.5f);
        MainMenuManager.Instance!.DownContainerUI!.GetComponent<Wendrake.FloatingButtonController>()!.PlayButton(page);
    }

    private static IEnumerator Play()
    {
        yield return new WaitSeconds(0.5f);
        Scene.FindObjectOfType<MainMenuUI>()!.ClickButtonPlay();
    }

    private static IEnumerator Story(int level)
    {
        yield return new WaitSeconds(0.5f);
        var saves = DetectiveSaveDataManager.Instance!;
        saves.DetectiveGameModeObject!.SetActive(true);
        DetectiveGameMode.Instance!.PlayLevel(level, oneLevel: false, selectMap: false, callbackResult: null);
        yield return null;
        if (Scene.FindObjectOfType<DialogUI>() is { } dialog && dialog.Exists())
        {
            UIManager.Instance!.ReleaseUI(dialog, true);
        }
    }

    private static IEnumerator Lose()
    {
        yield return Story(1);
        DetectiveGameMode.Instance!.GameOver(false, false);
    }
}
