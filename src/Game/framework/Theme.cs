using Engine;

namespace Game.Framework;

/// <summary>
/// The one look of the game: a village at dusk. Deep indigo and plum behind everything, warm amber for what the
/// player can press, sun-yellow for Day and moon-blue for Night. Sizes are for the 1080 x 1920 reference canvas.
/// Templates take every colour, type size and style from here.
/// </summary>
public static class Theme
{
    /// <summary>The reference canvas every template is laid out for.</summary>
    public const float ReferenceWidth = 1080f;

    public const float ReferenceHeight = 1920f;

    /// <summary>Colours, named for what they are used for.</summary>
    public static class Colors
    {
        /// <summary>The sky behind everything, and the filler bars around the game area.</summary>
        public static readonly Color Sky = Color.FromHex("#16123A");

        /// <summary>The main background of full screens: deep indigo.</summary>
        public static readonly Color Background = Color.FromHex("#241C52");

        /// <summary>Panels and popups: plum.</summary>
        public static readonly Color Panel = Color.FromHex("#4A2B63");

        /// <summary>A panel lifted above another (a card back, a row of a list).</summary>
        public static readonly Color PanelRaised = Color.FromHex("#633A7C");

        /// <summary>The thin line around panels.</summary>
        public static readonly Color PanelEdge = Color.FromHex("#8A5CA8");

        /// <summary>Dims what lies below a popup.</summary>
        public static readonly Color Scrim = Color.FromHex("#0B0820C0");

        /// <summary>Soft shadows under cards and panels.</summary>
        public static readonly Color Shadow = Color.FromHex("#0B082080");

        /// <summary>Warm amber: buttons and what the player can press.</summary>
        public static readonly Color Accent = Color.FromHex("#F2A541");

        public static readonly Color AccentLight = Color.FromHex("#FFC977");

        public static readonly Color AccentDark = Color.FromHex("#B86F1E");

        /// <summary>The Day claim (villager): sun-yellow.</summary>
        public static readonly Color Day = Color.FromHex("#FFD447");

        /// <summary>The Night claim (werewolf): moon-blue.</summary>
        public static readonly Color Night = Color.FromHex("#8DB6FF");

        /// <summary>Text on dark backgrounds: warm cream.</summary>
        public static readonly Color Text = Color.FromHex("#FFF3DC");

        /// <summary>Secondary text and hints.</summary>
        public static readonly Color TextMuted = Color.FromHex("#C7B4DC");

        /// <summary>Text on amber buttons.</summary>
        public static readonly Color TextOnAccent = Color.FromHex("#3A1E0E");

        /// <summary>Hearts, wrong marks and warnings.</summary>
        public static readonly Color Danger = Color.FromHex("#E8566E");

        /// <summary>Right marks and rewards.</summary>
        public static readonly Color Success = Color.FromHex("#7DD39A");

        /// <summary>A control that cannot be pressed now.</summary>
        public static readonly Color Disabled = Color.FromHex("#6E6486");
    }

    /// <summary>Type sizes in canvas units, large and friendly.</summary>
    public static class TypeSize
    {
        public const int Title = 96;
        public const int Heading = 72;
        public const int Large = 56;
        public const int Button = 52;
        public const int Body = 44;
        public const int Small = 36;
        public const int Caption = 30;

        /// <summary>The share of its size a text may shrink to so that it fits its box.</summary>
        public const float FitFloor = 0.6f;
    }

    /// <summary>Spacing and corner radii in canvas units.</summary>
    public static class Metrics
    {
        public const float Margin = 48f;
        public const float Gap = 24f;
        public const float CornerRadius = 32f;
        public const float ButtonHeight = 150f;
        public const float SmallButtonHeight = 110f;
        public const float TopBarHeight = 170f;
        public const float TabBarHeight = 210f;
    }

    /// <summary>The shared sprites the styles draw with; white, so that a style's colour tints them.</summary>
    public static class Sprites
    {
        /// <summary>A rounded panel with a soft shadow, drawn sliced at any size.</summary>
        public const string Panel = "UI/Common/Panel";

        /// <summary>A pill-shaped button face, lighter at the top, with a small shadow.</summary>
        public const string Button = "UI/Common/Button";
    }

    /// <summary>Panel looks: popups, cards and bars.</summary>
    public static class Panels
    {
        public static readonly PanelStyle Popup = new(Colors.Panel, Colors.Text);

        public static readonly PanelStyle Raised = new(Colors.PanelRaised, Colors.Text);

        public static readonly PanelStyle Bar = new(Colors.Background, Colors.Text);
    }

    /// <summary>Button looks: amber for the main action, plum for the others, and the two claims.</summary>
    public static class Buttons
    {
        public static readonly ButtonStyle Primary = new(Colors.Accent, Colors.TextOnAccent, TypeSize.Button, Metrics.ButtonHeight);

        public static readonly ButtonStyle Secondary = new(Colors.PanelRaised, Colors.Text, TypeSize.Button, Metrics.ButtonHeight);

        public static readonly ButtonStyle Small = new(Colors.PanelRaised, Colors.Text, TypeSize.Small, Metrics.SmallButtonHeight);

        public static readonly ButtonStyle Day = new(Colors.Day, Colors.TextOnAccent, TypeSize.Button, Metrics.ButtonHeight);

        public static readonly ButtonStyle Night = new(Colors.Night, Colors.TextOnAccent, TypeSize.Button, Metrics.ButtonHeight);
    }
}

/// <summary>How a panel looks: the tint of the shared panel sprite and the colour of text on it.</summary>
public sealed record PanelStyle(Color Fill, Color Text);

/// <summary>How a button looks: its face colour, its label's colour and size, and its height.</summary>
public sealed record ButtonStyle(Color Face, Color Label, int LabelSize, float Height);
