using System.Numerics;
using Engine;
using Harness;

namespace Engine.Tests.UI;

/// <summary>A headless host with a screen of a chosen size and helpers to build small screens.</summary>
internal sealed class UIScene : IDisposable
{
    public UIScene(int width = 1080, int height = 1920)
    {
        Host = new HeadlessHost();
        Input = InputSystem.Of(Host.Runtime);
        Input.Screen.SetSize(width, height);
        Render = UIRenderSystem.Of(Host.Runtime);
    }

    public HeadlessHost Host { get; }

    public InputSystem Input { get; }

    public UIRenderSystem Render { get; }

    public DrawList DrawList => Render.DrawList;

    /// <summary>A root overlay canvas scaled to the 1080 x 1920 reference with a raycaster.</summary>
    public static Canvas NewCanvas(string name = "Canvas", float match = 0f, int sortingOrder = 0)
    {
        var obj = UIObject.Create(name);
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        obj.AddComponent<CanvasScaler>().MatchWidthOrHeight = match;
        obj.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    /// <summary>A centred rectangle of a size, with an optional component.</summary>
    public static RectTransform NewRect(string name, Transform parent, Vector2 size, Vector2? position = null)
    {
        var rect = (RectTransform)UIObject.Create(name, parent).Transform;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position ?? Vector2.Zero;
        return rect;
    }

    public static Image NewImage(string name, Transform parent, Vector2 size, Vector2? position = null, Color? color = null)
    {
        var image = NewRect(name, parent, size, position).SceneObject.AddComponent<Image>();
        image.Color = color ?? Color.White;
        return image;
    }

    public void Frame() => Host.Frame();

    public List<DrawCommand> Commands() => [.. DrawList.Commands.ToArray()];

    public void Dispose() => Host.Dispose();
}
