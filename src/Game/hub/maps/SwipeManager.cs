using System.Numerics;
using Engine;
using Game.Framework;

namespace Game.Hub;

/// <summary>
/// A horizontal list that settles on the entry nearest the centre: the centred entry and its picture grow and
/// light up, the others shrink and darken, and a tap on an entry eases the list to it.
/// </summary>
public sealed class SwipeManager : Behaviour
{
    public const string ClickedName = "clicked";
    public const string SettledName = ".";

    private const float SettleFraction = 0.1f;
    private const float CentredImageScale = 1.2f;
    private const float SideScale = 0.8f;

    /// <summary>Entry 0 for the pictures of the entries not centred, entry 1 for the centred one.</summary>
    public Color[] colors = [Theme.Colors.Disabled, Color.White];

    public Scrollbar? scrollbar;

    /// <summary>Its children are the entries' pictures, in entry order.</summary>
    public SceneObject? imageContent;

    public float scroll_pos;

    public float[] pos = [];

    public bool runIt;

    public float time;

    public int Number;

    public Button? takeTheBtn;

    public int btnNumber;

    [Serialized]
    internal SelectMapManager? _selectMapManager;

    private int Count => Transform.ChildCount;

    /// <summary>Eases the list to the tapped entry, the last of its row that has been tapped.</summary>
    public void WhichBtnClicked(Button btn)
    {
        ArgumentNullException.ThrowIfNull(btn);
        btn.SceneObject.Name = ClickedName;
        var row = btn.Transform.Parent;
        var index = -1;
        for (var i = 0; row is not null && i < row.ChildCount; i++)
        {
            if (row.GetChild(i).SceneObject.Name == ClickedName)
            {
                index = i;
            }
        }

        btnNumber = index;
        takeTheBtn = btn;
        time = 0f;
        runIt = true;
        scroll_pos = SwipeStops.Stop(index, Count);
    }

    protected override void Update()
    {
        var count = Count;
        if (count == 0 || !scrollbar.Exists())
        {
            return;
        }

        pos = [.. Enumerable.Range(0, count).Select(i => SwipeStops.Stop(i, count))];
        var window = SwipeStops.WindowOf(scroll_pos, count);
        if (runIt)
        {
            EaseAfterTap(window, count);
        }

        if (Input.PrimaryPointerHeld)
        {
            scroll_pos = scrollbar.Value;
        }
        else if (window is { } settling)
        {
            scrollbar.Value = SwipeStops.Ease(scrollbar.Value, pos[settling], SettleFraction);
        }

        if (SwipeStops.WindowOf(scroll_pos, count) is { } centred)
        {
            Highlight(centred, count);
        }
    }

    private void EaseAfterTap(int? window, int count)
    {
        if (window is not null && btnNumber >= 0 && btnNumber < count)
        {
            scrollbar!.Value = SwipeStops.Ease(scrollbar.Value, pos[btnNumber], Math.Clamp(Time.DeltaTime, 0f, 1f));
        }

        if (takeTheBtn.Exists())
        {
            takeTheBtn.SceneObject.Name = SettledName;
        }

        time += Time.DeltaTime;
        if (time > 1f)
        {
            time = 0f;
            runIt = false;
        }
    }

    private void Highlight(int centred, int count)
    {
        Number = centred;
        _selectMapManager?.SelectMap();
        var images = imageContent?.Transform;
        for (var j = 0; j < count; j++)
        {
            var isCentred = j == centred;
            EaseScale(Transform.GetChild(j), isCentred ? 1f : SideScale);
            if (images is null || j >= images.ChildCount)
            {
                continue;
            }

            var picture = images.GetChild(j);
            EaseScale(picture, isCentred ? CentredImageScale : SideScale);
            if (picture.SceneObject.GetComponent<Image>() is { } image)
            {
                image.Color = colors[isCentred ? 1 : 0];
            }
        }
    }

    private static void EaseScale(Transform transform, float target)
    {
        var scale = transform.LocalScale;
        transform.LocalScale = new Vector3(SwipeStops.Ease(scale.X, target, SettleFraction), SwipeStops.Ease(scale.Y, target, SettleFraction), scale.Z);
    }
}
