using System.Numerics;
using Engine;
using Game.App;
using Game.Framework;

namespace Game.Hub;

/// <summary>
/// The evolution list: the character's stages, highest on top, locked above the reached level. A tap on an open
/// stage shows its name, ability and description in the panel beside it. The list builds itself when it starts.
/// </summary>
public sealed class EvolveUI : UIController, IScreen
{
    public static string Path => "EvolveUI";

    /// <summary>Where the panel sits beside the tapped entry.</summary>
    public static readonly Vector3 DescriptionOffset = new(450f, 0f, 0f);

    public const string LockedName = "Lock";

    public Transform? Content;

    public SceneObject? ItemTemplate;

    public Label? TextItemName;

    public Label? TextItemAbility;

    public Label? TextItemDescription;

    public Transform? ItemTransform;

    public void ShowDescription(string nameItem, string abilityItem, string descriptionItem, Transform entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        SetText(TextItemName, nameItem);
        SetText(TextItemAbility, abilityItem);
        SetText(TextItemDescription, descriptionItem);
        if (ItemTransform.Exists())
        {
            ItemTransform.SetParent(entry, false);
            ItemTransform.LocalPosition = DescriptionOffset;
        }
    }

    protected override void OnUIStart()
    {
        if (ReadTable() is not { } rows)
        {
            return;
        }

        var plan = EvolvePlan.For(rows, SaveDataManager.Instance!.UserData.MaxLevelQuillopAdventure);
        foreach (var entry in plan.Entries)
        {
            var row = rows[entry.Row];
            var item = Scene.Instantiate(ItemTemplate, Content).GetComponent<EvolveItem>()!;
            item.SceneObject.SetActive(true);
            if (entry.Locked)
            {
                SetText(item.TextName, LockedName);
                continue;
            }

            SetText(item.TextName, row.NameItem);
            ItemButtons.ShowIcon(item.Icon, row.Image);
            var entryTransform = item.Transform;
            item.GetComponent<Button>()?.OnClick.AddListener(() => ShowDescription(row.NameItem, row.AbilityItem, row.Description, entryTransform));
            if (entry.Row == plan.DescribedRow)
            {
                ShowDescription(row.NameItem, row.AbilityItem, row.Description, entryTransform);
            }
        }

        if (Content is RectTransform content)
        {
            content.AnchoredPosition = plan.ContentPosition;
        }
    }

    /// <summary>The table's rows; a missing or malformed table is logged and leaves the list empty.</summary>
    private static List<EvolveData>? ReadTable()
    {
        try
        {
            return EvolveContainer.Load().elements;
        }
        catch (Exception e) when (e is FileNotFoundException or System.Text.Json.JsonException)
        {
            Log.Error($"The evolution list stays empty: {e.Message}");
            return null;
        }
    }

    private static void SetText(Label? label, string text)
    {
        if (label.Exists())
        {
            label.Text = text;
        }
    }
}
