using System.Numerics;
using Engine;
using Game.Hub;

namespace Game.Tests.Hub;

/// <summary>
/// An endless list as a hub template would build it: a 600 x 500 scroll view in the middle of a 1080 x 1920
/// screen, its content filling the view, five children of 100 x 100 ten apart, a threshold of 20 and the
/// recycling bound to the scroll rectangle's value change. The scroll rectangle does not coast, so a drag
/// moves the list exactly as far as the finger.
/// </summary>
internal sealed class EndlessList
{
    public const float Threshold = 20f;

    public EndlessList(bool vertical, float horizontalMargin = 0f, float verticalMargin = 0f)
    {
        var canvas = UIObject.Create("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<GraphicRaycaster>();
        UIObject.Create("EventSystem").AddComponent<EventSystem>();

        var view = UIObject.Create("List", canvas.Transform);
        view.Rect()!.SizeDelta = new Vector2(600f, 500f);
        view.AddComponent<Image>();
        view.AddComponent<Mask>();
        var content = UIObject.Create("Content", view.Transform).Rect()!;
        content.Stretch();
        for (var i = 0; i < 5; i++)
        {
            var child = UIObject.Create($"Row{i}", content).Rect()!;
            child.SizeDelta = new Vector2(100f, 100f);
            child.SceneObject.AddComponent<Image>();
        }

        Content = content.SceneObject.AddComponent<ScrollContent>();
        Content.Vertical = vertical;
        Content.ItemSpacing = 10f;
        Content.HorizontalMargin = horizontalMargin;
        Content.VerticalMargin = verticalMargin;

        Scroll = view.AddComponent<ScrollRect>();
        Scroll.Content = content;
        Scroll.Inertia = false;
        Infinite = view.AddComponent<InfiniteScroll>();
        Infinite.ScrollContent = Content;
        Infinite.OutOfBoundsThreshold = Threshold;
        Scroll.OnValueChanged.AddListener(_ => Infinite.OnViewScroll());
    }

    public ScrollContent Content { get; }

    public ScrollRect Scroll { get; }

    public InfiniteScroll Infinite { get; }

    /// <summary>The children's names in child order.</summary>
    public IEnumerable<string> Order => Rows.Select(r => r.SceneObject.Name);

    public IEnumerable<RectTransform> Rows =>
        Enumerable.Range(0, Content.Transform.ChildCount).Select(i => (RectTransform)Content.Transform.GetChild(i));

    public RectTransform Row(int index) => (RectTransform)Content.Transform.GetChild(index);
}
