using System.Numerics;
using Engine;
using Game.App;
using Game.Framework;

namespace Game.Detective;

/// <summary>Setting a board up on a fresh in-game screen: its rules, its rows on the layout's anchors, its hints and countdown.</summary>
public sealed partial class DetectiveGameMode
{
    public const float SmallScale = 1.2f;

    /// <summary>
    /// Opens the in-game screen and builds the board of <paramref name="rows"/> (row 1 first) on it: the rules with
    /// the Connect rows, one avatar per item on its row's anchors (every row but the first shuffled over its filled
    /// columns), the guide when there is one, the hint list and a countdown when the time is above 0.
    /// </summary>
    public void OpenBoard(List<DetectiveLevelElement> rows, List<DetectiveConnectElement> connects, List<DetectiveHintElement> hints, int personRow, float timer, string guide)
    {
        ArgumentNullException.ThrowIfNull(rows);
        var screen = AppManager.Instance!.Show<MenuInGameDetectiveUI>();
        _menuInGameDetective = screen;
        UpdateMenu();
        screen.OnButtonConditionClick = () => Condition = screen.ToggleCondition!.IsOn;
        screen.OnButtonInvestigateClick = () => DetectiveManager.Instance!.UseBoosterInvestigate();
        screen.ToggleCondition!.SetToggle(Condition);
        if (rows.Count is 2 or 3)
        {
            screen.ThreeDectectiveClasses.UI?.SetActive(true);
        }

        var manager = screen.GetComponent<DetectiveManager>()!;
        manager.Init();
        var board = new DetectiveBoard(rows, connects, _blockMessage);
        manager.SetBoard(board);
        for (var i = 0; i < rows.Count; i++)
        {
            LayOutRow(screen, manager, board, rows, i, personRow);
        }

        if (guide.Length > 0)
        {
            screen.TextGuide!.Transform.Parent!.SceneObject.SetActive(true);
            screen.TextGuide.Text = guide;
        }

        manager.InitHint(hints);
        board.StartCountdown(timer);
    }

    /// <summary>Shuffles the first m entries of the list uniformly; the rest stay where they are.</summary>
    internal static void SufferList<T>(int m, List<T> list)
    {
        if (m <= 0)
        {
            return;
        }

        var pool = list.GetRange(0, m);
        for (var index = 0; index < m; index++)
        {
            var r = Rng.Range(0, pool.Count);
            list[index] = pool[r];
            pool.RemoveAt(r);
        }
    }

    private void LayOutRow(MenuInGameDetectiveUI screen, DetectiveManager manager, DetectiveBoard board, List<DetectiveLevelElement> rows, int i, int personRow)
    {
        var row = rows[i];
        var (layout, background, scale) = ChooseLayout(screen, rows.Count, row);
        var anchors = layout.DectectiveClasses[i].DetectiveObjects;
        if (i > 0)
        {
            SufferList(GetNumberObject(row), anchors);
        }

        screen.Backgrounds[background]?.SetActive(true);
        var items = new Queue<BoardItem>(board.Items.Where(item => item.TypeObject == i + 1));
        for (var j = 0; j < Math.Min(anchors.Count, DetectiveLevelElement.Columns); j++)
        {
            if (GetName(row, j).Length > 0)
            {
                CreateAvatar(screen, manager, items.Dequeue(), anchors[j].AnchoredPosition, personRow, scale);
            }
        }
    }

    private static (DectectiveGameMode Layout, int Background, float Scale) ChooseLayout(MenuInGameDetectiveUI screen, int rowCount, DetectiveLevelElement row)
    {
        if (rowCount <= 3 && GetName(row, 5).Length == 0)
        {
            return (screen.ThreeDectectiveClasses3Small, 1, SmallScale);
        }

        return rowCount == 4 && GetName(row, 3).Length == 0
            ? (screen.ThreeDectectiveClasses4Small, 2, SmallScale)
            : (screen.ThreeDectectiveClasses, 0, 1f);
    }

    private static void CreateAvatar(MenuInGameDetectiveUI screen, DetectiveManager manager, BoardItem item, Vector2 position, int personRow, float scale)
    {
        var avatar = Scene.Instantiate(screen.CharacterAvatarTemplate!, screen.Avatar);
        avatar.SetActive(true);
        var rect = (RectTransform)avatar.Transform;
        rect.AnchoredPosition = position;
        rect.LocalScale = new Vector3(scale, scale, scale);
        var component = avatar.GetComponent<CharacterAvatar>()!;
        component.InitAvatar(item, rect.AnchoredPosition, item.TypeObject == personRow);
        manager.CharacterAvatars.Add(component);
    }
}
