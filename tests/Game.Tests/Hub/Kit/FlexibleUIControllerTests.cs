/*
 * Checks how the kit's screen base changes sorting layer and order, what it does when there is no
 * canvas, and that its show, hide and fade hooks are empty. The screens are bare objects carrying
 * a subclass that adds nothing, so what is seen is the base's own behaviour. A negative order
 * stands for "keep the current one".
 */
using Engine;
using Game.Pebblekit;
using Harness;

namespace Game.Tests.Hub.Kit;

/// <summary>The kit's screen base on screens of its own: the layer and sorting control and the empty hooks.</summary>
public sealed class FlexibleUIControllerTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static FlexibleUIController WithCanvas(int order)
    {
        var obj = UIObject.Create("Screen");
        // The canvas must go on before the screen component. The tests read it through the
        // screen's Canvas property, which stays null for a canvas added later.
        obj.AddComponent<Canvas>().SortingOrder = order;
        return obj.AddComponent<PlainKitScreen>();
    }

    [Theory]
    [InlineData(-1, 7)]
    [InlineData(0, 0)]
    [InlineData(12, 12)]
    public void ChangeLayer_turns_override_sorting_on_moves_the_layer_and_sets_only_an_order_of_0_or_more(int order, int expected)
    {
        // Starting from 7 tells the cases apart: -1 leaves 7, while 0 is a real order and replaces
        // it.
        var screen = WithCanvas(7);

        screen.ChangeLayer("Popup", order);

        Assert.True(screen.Canvas!.OverrideSorting);
        Assert.Equal("Popup", screen.Canvas.SortingLayerName);
        Assert.Equal(expected, screen.Canvas.SortingOrder);
    }

    [Theory]
    [InlineData(-1, 7)]
    [InlineData(3, 3)]
    public void ChangeSortingOrder_turns_override_sorting_on_and_keeps_the_layer(int order, int expected)
    {
        var screen = WithCanvas(7);

        screen.ChangeSortingOrder(order);

        Assert.True(screen.Canvas!.OverrideSorting);
        Assert.Equal(Canvas.DefaultSortingLayer, screen.Canvas.SortingLayerName);
        Assert.Equal(expected, screen.Canvas.SortingOrder);
    }

    [Fact]
    public void A_screen_without_a_canvas_is_left_alone_and_one_added_later_is_found_by_the_call()
    {
        var screen = UIObject.Create("Screen").AddComponent<PlainKitScreen>();

        screen.ChangeLayer("Popup", 3);
        screen.ChangeSortingOrder(4);
        Assert.Null(screen.Canvas);
        Assert.Null(screen.GetComponent<Canvas>());

        var canvas = screen.SceneObject.AddComponent<Canvas>();
        screen.ChangeLayer("Popup", 5);

        // The call looked the canvas up on the object and changed it, but did not store it in the
        // property.
        Assert.Null(screen.Canvas);
        Assert.Equal(("Popup", 5, true), (canvas.SortingLayerName, canvas.SortingOrder, canvas.OverrideSorting));
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void The_base_hooks_do_nothing_and_raise_no_callback()
    {
        var screen = WithCanvas(0);
        var raised = 0;
        // One counter serves all eight callbacks, since a single call of any of them is enough to
        // fail.
        screen.onShowStarted = screen.onShowFinished = screen.onHideStarted = screen.onHideFinished = () => raised++;
        screen.onFadeOutStarted = screen.onFadeOutFinished = screen.onFadeInStarted = screen.onFadeInFinished = () => raised++;

        screen.DoShow();
        screen.DoHide();
        screen.DoFadeOut();
        screen.DoFadeIn();
        // The second of waiting would catch a callback raised late, for instance at the end of a
        // tween.
        _host.Seconds(1f);

        Assert.Equal(0, raised);
        Assert.True(screen.SceneObject.ActiveSelf);
    }
}

/// <summary>A kit screen that overrides none of the base's hooks.</summary>
internal sealed class PlainKitScreen : FlexibleUIController
{
}
