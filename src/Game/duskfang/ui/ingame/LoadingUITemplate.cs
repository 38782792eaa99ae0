/*
 * Hands the runtime a builder for the loading screen. Build, reached only through the delegate
 * that Register passes on, makes the whole tree in code and returns its root.
 */
using System.Numerics;
using Engine;
using Game.Framework;

namespace Game.Duskfang;

/// <summary>"Duskfang/LoadingUI": the screen dimmed, with a turning moon-blue ring and "Loading..." in the middle; it swallows every tap.</summary>
public static class LoadingUITemplate
{
    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ScreenTemplates.Register<LoadingUI>(runtime, Build);
    }

    private static SceneObject Build()
    {
        var root = UINode.Screen<LoadingUI>("LoadingUI", out _);
        root.Child("Backdrop").Stretch().Image(Theme.Colors.Scrim);
        var spinner = MenuNodes.Icon(root, "Spinner", MenuArt.Spinner, Theme.Colors.Night, 180f).At(0f, 80f);
        // One turn takes one second. The last key, -360 degrees, is the same pose as the first, so
        // the loop restarts without a visible jump.
        var turn = new AnimationClip("LoadingTurn", 1f, loop: true)
            .AnimateLocalRotation("", (0f, Vector3.Zero), (1f, new Vector3(0f, 0f, -360f)));
        spinner.Add<Animator>().Controller = new AnimatorController("Loading").AddState("Turn", turn);
        root.Child("Text").AnchorAt(0.5f, 0.5f).Size(600f, 80f).At(0f, -80f).Label("Loading...", Theme.TypeSize.Large, Theme.Colors.Text);
        return root;
    }
}
