using Engine;
using Game.Framework;

namespace Game.Detective;

/// <summary>
/// The end of a detective level: the win or the loss banner over a slowly turning beam of light (white after a
/// win, tinted after a loss), an optional reward icon, and New Game.
/// </summary>
public sealed partial class MenuGameOverUI : UIController, IScreen
{
    /// <summary>How fast the beam turns, in degrees per second.</summary>
    public const float BeamTurn = 5f;

    public Action? OnNewGameButtonClick;

    [Serialized]
    internal SceneObject? _win;

    [Serialized]
    internal SceneObject? _lose;

    [Serialized]
    internal Transform? _beam;

    [Serialized]
    internal Image? _imageBeam;

    [Serialized]
    internal SceneObject? _itemObject;

    [Serialized]
    internal Image? _itemImage;

    public Transform? GuiMain;

    /// <summary>The beam's tint after a loss.</summary>
    public Color ColorFade = Theme.Colors.Night.WithAlpha(0.5f);

    public static string Path => "Detective/MenuGameOver";

    public void ShowGameOver(bool win)
    {
        _win?.SetActive(win);
        _lose?.SetActive(!win);
        if (_imageBeam.Exists())
        {
            _imageBeam!.Color = win ? Color.White : ColorFade;
        }

        _itemObject?.SetActive(false);
    }

    public void ClickButtonNewGame() => OnNewGameButtonClick?.Invoke();

    protected override void Update()
    {
        if (_beam.Exists())
        {
            var angles = _beam!.LocalEulerAngles;
            _beam.LocalEulerAngles = angles with { Z = angles.Z + (BeamTurn * Time.DeltaTime) };
        }
    }
}
