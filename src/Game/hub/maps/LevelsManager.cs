using Engine;
using Game.Framework;

namespace Game.Hub;

/// <summary>Confirms the centred map: its level object becomes the one in play and the header shows it.</summary>
public sealed class LevelsManager : SingletonMono<LevelsManager>
{
    /// <summary>The level object of the confirmed map.</summary>
    public SceneObject? Level1;

    public SwipeManager? ManagerS;

    public SelectMapManager? Map;

    /// <summary>The icon of the map in use.</summary>
    public Image? IconLevels;

    public Button? Swip;

    /// <summary>Shown while the centred map is the one in use.</summary>
    public SceneObject? ButtonsActive;

    public SceneObject?[] Levels = [];

    private LevelMap? Centred => ManagerS is { } list && Map is { } maps && list.Number >= 0 && list.Number < maps.LevelMaps.Count ? maps.LevelMaps[list.Number] : null;

    public void UpdateGame()
    {
        if (Swip.Exists())
        {
            Swip.OnClick.RemoveAllListeners();
            Swip.OnClick.AddListener(Level);
        }

        var inUse = IconLevels.Exists() && Centred?.Icon is { } icon && icon.Exists() && IconLevels.Sprite is { } sprite && ReferenceEquals(sprite, icon.Sprite);
        ButtonsActive?.SetActive(inUse);
    }

    public void Level()
    {
        if (ManagerS is not { } list || list.Number < 0 || list.Number >= Levels.Length)
        {
            return;
        }

        Level1 = Levels[list.Number];
        if (Centred is not { } map || Map is not { } maps)
        {
            return;
        }

        if (maps.IconFirst.Exists() && map.Icon.Exists())
        {
            maps.IconFirst.Sprite = map.Icon.Sprite;
        }

        maps.HeaderTitile?.Text = map.Title;
        maps.HeaderTitle?.Text = map.Title;
    }
}
