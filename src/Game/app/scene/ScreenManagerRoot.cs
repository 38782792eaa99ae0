using System.Numerics;
using Engine;
using Game.Framework;

namespace Game.App;

/// <summary>
/// The screen manager's part of the start-up scene: the UI camera, the event system, and the main canvas with
/// the game area (fitted to the safe area), the UI layers inside it, and the four filler bars around it.
/// </summary>
public static class ScreenManagerRoot
{
    /// <summary>The UI layers, lowest first: screens, popups over them, a spare, the splash, and system prompts.</summary>
    public static readonly string[] LayerNames = ["UILayer0", "UILayer1", "UILayer2", "UILayer3", "UILayer4"];

    /// <summary>Where the UI camera stands in front of the main canvas.</summary>
    public const float PlaneDistance = 10f;

    public static SceneObject Build()
    {
        var root = new SceneObject("UIManager");
        root.SetActive(false);
        var manager = root.AddComponent<UIManager>();

        var camera = new SceneObject("UICamera", root.Transform).AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = Theme.ReferenceHeight / 200f;
        camera.Depth = 10f;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Theme.Colors.Sky;
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -PlaneDistance);

        var eventSystem = new SceneObject("EventSystem", root.Transform).AddComponent<EventSystem>();

        var mainCanvas = UINode.Of(UIObject.Create("MainCanvas", root.Transform));
        var canvas = mainCanvas.Add<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = camera;
        canvas.PlaneDistance = PlaneDistance;
        var scaler = mainCanvas.Add<CanvasScaler>();
        scaler.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(Theme.ReferenceWidth, Theme.ReferenceHeight);
        mainCanvas.Add<GraphicRaycaster>();

        // Fits the game area below to the device's safe area (a notch, a home bar) and shows the bars around it.
        mainCanvas.Add<CanvasScalerPortrait>().DesignRatio = scaler.ReferenceResolution;

        var gameRect = mainCanvas.Child("GameRect").Stretch();
        var layers = new List<Transform>();
        foreach (var name in LayerNames)
        {
            layers.Add(gameRect.Child(name).Stretch().Transform);
        }

        manager.BaseUIPath = "UI";
        manager.CameraUI = camera;
        manager.EventSystem = eventSystem;
        manager.UILayers = layers;
        manager.GameRect = gameRect.Rect;
        manager.MainCanvas = canvas;
        manager.LeftSafeRect = FillerBar(mainCanvas, "LeftSafeRect", 0f, 0f, 0f, 1f);
        manager.RightSafeRect = FillerBar(mainCanvas, "RightSafeRect", 1f, 0f, 1f, 1f);
        manager.TopSafeRect = FillerBar(mainCanvas, "TopSafeRect", 0f, 1f, 1f, 1f);
        manager.BottomSafeRect = FillerBar(mainCanvas, "BottomSafeRect", 0f, 0f, 1f, 0f);
        return root;
    }

    // The bars cover what the game area leaves of the screen; they start empty and hidden until the safe area
    // gives them a strip.
    private static RectTransform FillerBar(UINode canvas, string name, float minX, float minY, float maxX, float maxY) =>
        canvas.Child(name).Anchors(minX, minY, maxX, maxY).Offsets(0f, 0f, 0f, 0f).Image(Theme.Colors.Sky).Inactive().Rect;
}
