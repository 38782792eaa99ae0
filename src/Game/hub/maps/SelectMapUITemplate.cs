/*
 * Builds the map screen in code and wires the behaviours that run it. SwipeManager on the card row
 * finds the centred entry and calls SelectMapManager, which describes it and then has
 * LevelsManager rebind the confirm button and update the in-play mark. They meet through one
 * index: card i, small picture i, LevelMap i and level object i stand for the same map, so one
 * loop adds to all four in step.
 */
using System.Numerics;
using Engine;
using Game.Duskfang;
using Game.Framework;

namespace Game.Hub;

/// <summary>
/// "Wendrake/SelectMapUI": the map in play on a header card, the maps as large cards in a row that snaps to the
/// middle, a strip of small pictures that marks the centred one, its title and description, and below them the
/// unlock button of a locked map, the in-play mark and the button that sets off to the centred map.
/// </summary>
public static class SelectMapUITemplate
{
    /// <summary>Maps open from the start; the others wait behind a padlock.</summary>
    public const int OpenMaps = 3;

    /// <summary>
    /// The side padding is worked out from this width, while the viewport stretches with the screen
    /// root; the first and last cards reach the exact middle only when the two widths agree.
    /// </summary>
    private const float ViewWidth = 1080f;
    private const float CardWidth = 480f;
    private const float CardHeight = 560f;
    private const float PictureSize = 400f;
    private const float ThumbSize = 64f;
    private const float ThumbGap = 26f;

    /// <summary>
    /// In the order of the titles in LevelMaps: entry 7, with the bell, goes with "Hollow Chapel".
    /// Reordering one list means reordering the other.
    /// </summary>
    private static readonly string[] Descriptions =
    [
        "A quiet yard to learn the ways of the village.",
        "Fog rolls over the grass, and not every shape in it is a sheep.",
        "The wheel still turns at night, though the miller is long gone.",
        "Lanterns light the crossing; count them twice before you trust them.",
        "The trees remember every name spoken under them.",
        "Crows gather where secrets are buried.",
        "The moon shows more on the water than in the sky.",
        "Its bell rings on nights when no one climbs the tower.",
        "Tracks lead in, and far fewer lead out.",
        "The last climb, where the pack keeps its oldest watch.",
    ];

    /// <summary>
    /// Hands Build over as the maker of SelectMapUI; a null runtime throws before anything is
    /// registered.
    /// </summary>
    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ScreenTemplates.Register<SelectMapUI>(runtime, Build);
    }

    /// <summary>
    /// Creates the selector and the list before the cards, which need the list for their taps, and
    /// LevelsManager last, because it takes the finished level array, header icon and confirm
    /// button. It reads map 0 for the header, so the list of maps must not be empty.
    /// </summary>
    private static SceneObject Build()
    {
        var root = UINode.Screen<SelectMapUI>("SelectMapUI", out var screen);
        HubNodes.Backdrop(root, "Maps");
        var maps = LevelMaps.Entries();
        var selector = root.Add<SelectMapManager>();
        selector.Black = Theme.Colors.Disabled;
        selector.Normal = Color.White;
        screen.SelectMapManager = selector;

        var header = root.Child("Header").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-96f, 220f).At(0f, -240f).Panel(Theme.Panels.Raised);
        selector.Header = header.Add<Animator>();
        // SelectMap plays a state by the name HeaderState, so the controller has to hold a state
        // of that name.
        selector.Header.Controller = HeaderController();
        // Takes its sprite from the same entry as card 0. LevelsManager tells the map in play by
        // comparing sprite references, so an equal picture loaded separately might not count as
        // the same map.
        var iconFirst = header.Child("IconFirst").AnchorAt(0f, 0.5f).Size(180f, 180f).At(120f, 0f).Image(Color.White, maps[0].Icon);
        selector.IconFirst = iconFirst.Object.GetComponent<Image>();
        header.Child("Caption").Stretch().Offsets(340f, 110f, 40f, 30f).Label("Now exploring", Theme.TypeSize.Small, Theme.Colors.TextMuted, TextAlignment.Left);
        selector.HeaderTitile = header.Child("HeaderTitile").Stretch().Offsets(340f, 30f, 40f, 100f)
            .Label(maps[0].Title ?? "", Theme.TypeSize.Large, Theme.Colors.Day, TextAlignment.Left).Object.GetComponent<Label>();
        selector.HeaderTitle = root.Child("HeaderTitle").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-96f, 50f).At(0f, -195f)
            .Label(maps[0].Title ?? "", Theme.TypeSize.Caption, Theme.Colors.TextMuted).Object.GetComponent<Label>();

        var viewport = root.Child("Viewport").Anchors(0f, 0.5f, 1f, 0.5f).Pivot(0.5f, 0.5f).Size(0f, CardHeight + 40f).At(0f, 250f);
        viewport.Add<UIGraphicsRaycastEmpty>();
        viewport.Add<Mask>();
        // Half the view left over beside a centred card: (1080 - 480) / 2 = 300.
        var pad = (ViewWidth - CardWidth) / 2f;
        // With ten maps the row is 600 + 4800 = 5400 wide and scrolls 5400 - 1080 = 4320, which is
        // nine steps of 480. Each of the list's stops, 1/9 apart, therefore brings one card to the
        // middle.
        var row = viewport.Child("Maps").Anchors(0f, 0f, 0f, 1f).Pivot(0f, 0.5f).Size((2f * pad) + (maps.Count * CardWidth), 0f);
        // Sits on the row itself because it counts its own children as entries; anything but a
        // card added to the row would shift the stops and the indexes.
        var list = row.Add<SwipeManager>();
        list._selectMapManager = selector;
        list.colors = [Theme.Colors.Disabled, Color.White];
        selector.ManagerValue = list;
        screen.ManagerS = list;

        // No gap follows the last picture: ten take 10 × 90 - 26 = 874. Picture 9 is centred at 9
        // × 90 + 32 = 842, so its right edge falls on 874.
        var thumbs = root.Child("Pictures").AnchorAt(0.5f, 0.5f).Size((maps.Count * (ThumbSize + ThumbGap)) - ThumbGap, ThumbSize).At(0f, -80f);
        list.imageContent = thumbs.Object;
        var levels = new SceneObject?[maps.Count];
        for (var i = 0; i < maps.Count; i++)
        {
            var map = Card(row, i, pad, maps[i], list, out var card);
            // The remainder keeps the index valid if there are ever more maps than descriptions;
            // the texts then repeat from the first.
            map.Description = Descriptions[i % Descriptions.Length];
            map.AvailableLevel = i < OpenMaps;
            map.Lock!.SetActive(!map.AvailableLevel);
            selector._levelMaps.Add(map);
            levels[i] = card;
            thumbs.Child($"Picture{i}").AnchorAt(0f, 0.5f).Pivot(0.5f, 0.5f).Size(ThumbSize, ThumbSize).At((i * (ThumbSize + ThumbGap)) + (ThumbSize / 2f), 0f)
                .Image(Theme.Colors.Disabled, maps[i].Icon).Object.GetComponent<Image>()!.RaycastTarget = false;
        }

        var bar = root.Child("Scrollbar").Anchors(0f, 0.5f, 1f, 0.5f).Pivot(0.5f, 0.5f).Size(-240f, 16f).At(0f, -20f).Image(Theme.Colors.Background);
        var handle = bar.Child("Handle").Stretch().Image(Theme.Colors.PanelEdge);
        var scrollbar = bar.Add<Scrollbar>();
        scrollbar.HandleRect = handle.Rect;
        // The handle covers a tenth of the bar for ten maps, whereas the stops are a ninth apart,
        // as ten entries have nine gaps.
        scrollbar.Size = 1f / maps.Count;
        // The list and the scroll rectangle share this bar: SwipeManager reads its value while a
        // pointer is held and otherwise writes it to settle on a stop.
        list.scrollbar = scrollbar;
        var scroll = viewport.Add<ScrollRect>();
        scroll.Viewport = viewport.Rect;
        scroll.Content = row.Rect;
        scroll.Vertical = false;
        scroll.HorizontalScrollbar = scrollbar;

        // Title and description start empty. The list's position starts at 0, inside the window of
        // entry 0, and no map is active yet, so the first highlight fills them in.
        selector.Title = root.Child("Title").Anchors(0f, 0.5f, 1f, 0.5f).Pivot(0.5f, 1f).Size(-120f, 90f).At(0f, -150f)
            .Label("", Theme.TypeSize.Heading, Theme.Colors.Text).Object.GetComponent<Label>();
        selector.Description = root.Child("Description").Anchors(0f, 0.5f, 1f, 0.5f).Pivot(0.5f, 1f).Size(-160f, 140f).At(0f, -250f)
            .Label("", Theme.TypeSize.Body, Theme.Colors.TextMuted).Object.GetComponent<Label>();

        var active = root.Child("ButtonActive").AnchorAt(0.5f, 0f).Size(360f, 80f).At(0f, 470f).Image(Theme.Colors.Success, MenuArt.Load(MenuArt.Pill), ImageType.Sliced);
        active.Child("Label").Stretch().Label("In play", Theme.TypeSize.Small, Theme.Colors.TextOnAccent);
        screen.ButtonActive = active.Object;
        var watch = root.Button("ButtonWatchAds", Theme.Buttons.Day, "Unlock", out var watchButton).AnchorAt(0.5f, 0f).Size(420f, Theme.Buttons.Day.Height).At(0f, 290f);
        MenuNodes.Icon(watch, "Video", MenuArt.Video, Theme.Colors.TextOnAccent, 64f).AnchorAt(0f, 0.5f).At(60f, 0f);
        watchButton.OnClick.AddListener(selector.OnClickButtonWatchAds);
        // Stays hidden until SelectMap meets a centred map that is not available.
        watch.Object.SetActive(false);
        selector.ButtonWatchAds = watch.Object;
        root.Button("Swip", Theme.Buttons.Primary, "Explore", out var confirm).AnchorAt(0.5f, 0f).Size(420f, Theme.Buttons.Primary.Height).At(0f, 110f);
        // Gets no listener here: LevelsManager.UpdateGame clears the button's listeners and adds
        // Level each time another map is centred, so one added here would be lost.
        screen.Swip = confirm;

        var levelsManager = root.Add<LevelsManager>();
        levelsManager.ManagerS = list;
        levelsManager.Map = selector;
        // The same image as the header's, so confirming a map, which writes its sprite there, also
        // changes what the in-play check compares with.
        levelsManager.IconLevels = selector.IconFirst;
        levelsManager.Swip = confirm;
        levelsManager.ButtonsActive = active.Object;
        levelsManager.Levels = levels;
        // Matches the header, which also starts on map 0.
        levelsManager.Level1 = levels[0];

        UIAnimUtils.AssignAnimForChildButtons(root.Transform);
        return root;
    }

    /// <summary>One map's card: its picture, a padlock over it while locked; a tap eases the list to it.</summary>
    private static LevelMap Card(UINode row, int index, float pad, LevelMapMenu menu, SwipeManager list, out SceneObject card)
    {
        // The card is 440 wide on a pitch of 480, leaving 40 between neighbours. Its centre lies
        // at 300 + 480 × index + 240, so card 0 is at 540, half the view width.
        var node = row.Child($"Map{index}").AnchorAt(0f, 0.5f).Pivot(0.5f, 0.5f).Size(CardWidth - 40f, CardHeight).At(pad + (index * CardWidth) + (CardWidth / 2f), 0f)
            .Panel(Theme.Panels.Raised);
        // The button must be on the card, a direct child of the row, because WhichBtnClicked
        // searches the children of the button's parent. It also renames the tapped object, so the
        // name given above does not last.
        var button = node.Add<Button>();
        button.TargetGraphic = node.Object.GetComponent<Image>();
        var press = node.Add<SwipeEntryPress>();
        press.List = list;
        press.Button = button;
        button.OnClick.AddListener(press.Press);
        var icon = node.Child("Icon").AnchorAt(0.5f, 0.5f).Size(PictureSize, PictureSize).At(0f, 20f).Image(Color.White, menu.Icon);
        icon.Object.GetComponent<Image>()!.RaycastTarget = false;
        // The scrim covers the whole card, so it is taken out of raycasts to let a tap on a locked
        // map reach the card's image.
        var padlock = node.Child("Lock").Stretch().Image(Theme.Colors.Scrim);
        padlock.Object.GetComponent<Image>()!.RaycastTarget = false;
        MenuNodes.Decor(padlock.Child("Padlock").AnchorAt(0.5f, 0.5f).Size(160f, 160f).At(0f, 20f).Image(Theme.Colors.Text, HubArt.Load(HubArt.Lock)));
        // The card doubles as the map's level object in LevelsManager.
        card = node.Object;
        return new LevelMap { Icon = icon.Object.GetComponent<Image>(), Title = menu.Title ?? "", Lock = padlock.Object };
    }

    /// <summary>The header swells a little and settles each time another map is centred.</summary>
    private static AnimatorController HeaderController() =>
        new AnimatorController("MapHeader")
            .AddState("Rest", null)
            .AddState(SelectMapManager.HeaderState, new AnimationClip(SelectMapManager.HeaderState, 0.25f)
                .AnimateLocalScale("", (0f, new Vector3(1.04f)), (0.25f, Vector3.One)));
}
