using Engine;

namespace Game.Hub;

/// <summary>What the hub's item screens share: item buttons made from a hidden template, icons by sprite path, and blank cards.</summary>
internal static class ItemButtons
{
    /// <summary>A shown copy of the template under the parent whose button runs the tap.</summary>
    public static SceneObject Place(SceneObject template, Transform parent, Action tap)
    {
        var button = Scene.Instantiate(template, parent);
        button.SetActive(true);
        button.GetComponent<Button>()?.OnClick.AddListener(tap);
        return button;
    }

    /// <summary>Destroys every button in the slots and empties them; they are hidden at once, so the rows lay out
    /// without them in the frame they go.</summary>
    public static void DestroyAll(SceneObject?[] buttons)
    {
        for (var i = 0; i < buttons.Length; i++)
        {
            if (buttons[i] is { } button && button.Exists())
            {
                button.SetActive(false);
                Scene.Destroy(button);
            }

            buttons[i] = null;
        }
    }

    /// <summary>The sprite at the path at its native size; a path that finds none leaves the icon empty (not a blank square).</summary>
    public static void ShowIcon(Image? icon, string? spritePath)
    {
        if (!icon.Exists())
        {
            return;
        }

        icon.Sprite = string.IsNullOrEmpty(spritePath) ? null : Resources.Load<Sprite>(spritePath);
        icon.Enabled = icon.Sprite is not null;
        if (icon.Sprite is not null)
        {
            icon.SetNativeSize();
        }
    }

    /// <summary>Places blank cards under the parent and adds each as a slot, once per screen: a screen shown again
    /// while it is still open keeps the cards it has.</summary>
    public static void InitBlankCards(SceneObject? template, Transform? parent, int count, List<Transform> slots, List<SceneObject> placed)
    {
        if (template is null || parent is null || placed.Count > 0)
        {
            return;
        }

        for (var i = 0; i < count; i++)
        {
            var card = Scene.Instantiate(template, parent);
            card.SetActive(true);
            placed.Add(card);
            slots.Add(card.Transform);
        }
    }
}
