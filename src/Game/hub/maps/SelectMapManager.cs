/*
 * Reacts to the entry that SwipeManager finds at the centre: SwipeManager stores it in Number and
 * calls SelectMap from its Update, again and again while the entry stays centred. The ActiveLevel
 * flags make the work happen only when the entry changes. A change restyles icons and texts, then
 * lets LevelsManager refresh the confirm button and the in-play mark. Map i of the list must
 * belong to child i of the swipe list, since Number indexes both.
 */
using System.Numerics;
using Engine;
using Game.App;
using Game.Framework;

namespace Game.Hub;

/// <summary>Highlights and describes the map the list has centred, and offers to unlock it while it is locked.</summary>
public sealed class SelectMapManager : Behaviour
{
    public const string HeaderState = "Header";
    public const string SwipeSound = "Swipe";
    public const float SwipeVolume = 0.74f;

    /// <summary>
    /// Scales the icon inside a card that SwipeManager itself eases towards 0.8, so a side icon
    /// settles at 0.75 × 0.8 = 0.6 of full size.
    /// </summary>
    private static readonly Vector3 SideScale = new(0.75f, 0.75f, 1f);

    public SwipeManager? ManagerValue;

    public Animator? Header;

    public Image? IconFirst;

    public Label? HeaderTitile;

    public Label? HeaderTitle;

    public Label? Description;

    public Color Black = Theme.Colors.Disabled;

    public Color Normal = Color.White;

    public Label? Title;

    [Serialized]
    internal List<LevelMap> _levelMaps = [];

    public SceneObject? ButtonWatchAds;

    public List<LevelMap> LevelMaps => _levelMaps;

    /// <summary>
    /// Null when no list is set or Number has no map, as with an empty list of maps.
    /// </summary>
    private LevelMap? Centred => ManagerValue is { } list && list.Number >= 0 && list.Number < _levelMaps.Count ? _levelMaps[list.Number] : null;

    public void SelectMap()
    {
        if (Centred is not { ActiveLevel: false } map)
        {
            return;
        }

        AudioManager.Instance?.PlaySound(SwipeSound, SwipeVolume, 0);
        if (map.Icon.Exists())
        {
            map.Icon.Color = Normal;
            map.Icon.Transform.LocalScale = Vector3.One;
        }

        Header?.Play(HeaderState);
        Title?.Text = map.Title;
        Description?.Text = map.Description;
        map.ActiveLevel = true;
        foreach (var other in _levelMaps.Where(m => m != map))
        {
            if (other.Icon.Exists())
            {
                other.Icon.Color = Black;
                other.Icon.Transform.LocalScale = SideScale;
            }

            other.ActiveLevel = false;
        }

        if (!map.AvailableLevel)
        {
            ButtonWatchAds?.SetActive(true);
        }

        LevelsManager.Instance?.UpdateGame();
    }

    /// <summary>Unlocks the centred map at once; no advertisement is shown.</summary>
    public void OnClickButtonWatchAds()
    {
        if (Centred is not { } map)
        {
            return;
        }

        // With the flag set, centring this map again no longer offers the button.
        map.AvailableLevel = true;
        map.Lock?.SetActive(false);
        ButtonWatchAds?.SetActive(false);
    }

    protected override void Start()
    {
        foreach (var map in _levelMaps.Where(m => m.Icon.Exists()))
        {
            map.Icon!.Color = Black;
        }
    }
}
