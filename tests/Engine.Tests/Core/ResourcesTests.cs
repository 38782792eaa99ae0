/*
 * Checks loading by path, with templates built by a registered function. `BuildCard` counts its
 * calls in `_builds` and puts a probe on the card, so the tests can tell how often the template
 * was built and which objects received callbacks. Loads are tried directly, through a missing
 * path, and asynchronously from a routine.
 */
using System.Collections;

namespace Engine.Tests.Core;

public sealed class ResourcesTests : RuntimeTest
{
    private int _builds;

    [Fact]
    public void A_template_is_built_once_kept_outside_the_scene_and_cloned_by_each_instantiate()
    {
        Host.Runtime.Resources.RegisterTemplate("Screens/Card", BuildCard);

        var template = Resources.Load<SceneObject>("Screens/Card")!;
        var first = Scene.Instantiate(template);
        // Loading by component type finds the same template, and instantiating that component
        // yields the matching component on a new clone.
        var second = Scene.Instantiate(Resources.Load<Probe>("Screens/Card"))!;

        Assert.Equal(1, _builds);
        Assert.Same(template, Resources.Load<SceneObject>("Screens/Card"));
        Assert.False(template.IsInSceneTree);
        Assert.DoesNotContain(template, Scene.Roots);
        Assert.NotSame(first, second.SceneObject);
        // Two pairs for two clones: the template carries a probe as well, but gets no awake or
        // enable.
        Assert.Equal(["Card.awake@0", "Card.enable@0", "Card.awake@0", "Card.enable@0"], Journal.Lines);
    }

    [Fact]
    public void A_missing_path_yields_nothing_and_instantiating_nothing_is_a_clear_error()
    {
        Assert.Null(Resources.Load<SceneObject>("Screens/Nowhere"));
        Assert.Null(Resources.Load<TextAsset>("../outside"));

        var error = Assert.Throws<ArgumentException>(() => Scene.Instantiate(Resources.Load<SceneObject>("Screens/Nowhere")));
        Assert.Contains("Cannot instantiate nothing", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void An_async_load_is_done_from_the_next_frame_and_a_routine_can_wait_for_it()
    {
        Host.Runtime.Resources.RegisterTemplate("Screens/Card", BuildCard);
        var owner = new SceneObject("Owner").AddComponent<Quiet>();
        ResourceRequest<SceneObject>? request = null;

        owner.StartRoutine(LoadThenNote(r => request = r));

        // `StartRoutine` runs the routine up to its first wait before returning, so `keep` has
        // already handed the request over.
        Assert.False(request!.IsDone);
        Host.RunUntil(() => Journal.Lines.Contains("loaded@1"), maxFrames: 3);
        // The asynchronous load yields the same template as a direct one, not a copy.
        Assert.Same(Resources.Load<SceneObject>("Screens/Card"), request.Asset);
    }

    private static IEnumerator LoadThenNote(Action<ResourceRequest<SceneObject>> keep)
    {
        var request = Resources.LoadAsync<SceneObject>("Screens/Card");
        keep(request);
        yield return request;
        Journal.Write($"loaded@{Time.FrameCount}");
    }

    private SceneObject BuildCard()
    {
        _builds++;
        var card = new SceneObject("Card");
        card.AddComponent<Probe>();
        return card;
    }
}
