/*
 * Exercises a camera rig in a headless host: following a player, holding still, placing, shaking,
 * widening the view and changing the background. The constructor puts the camera and its
 * controller on one object and makes that object's transform the CameraTransform as well. Tests
 * that must tell the rig from the transform it moves swap in a child of another object. Following
 * and the end of a shake depend on frames run by the host, while placing and the start of a shake
 * are checked without one.
 */
using System.Numerics;
using Engine;
using Game.App;
using Harness;

namespace Game.Tests.Periphery;

public sealed class CameraControllerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly CameraController _rig;
    private readonly Camera _camera;

    public CameraControllerTests()
    {
        var rig = new SceneObject("CameraRig");
        _camera = rig.AddComponent<Camera>();
        _rig = rig.AddComponent<CameraController>();
        _rig.Camera = _camera;
        _rig.CameraTransform = rig.Transform;
        _rig.SpeedMove = 0.2f;
    }

    public void Dispose() => _host.Dispose();

    private static SceneObject Thing(string name, Vector3 position)
    {
        var thing = new SceneObject(name);
        thing.Transform.Position = position;
        return thing;
    }

    /// <summary>
    /// Compares by distance, because smoothing and conversion between world and local space can
    /// leave small rounding differences.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float within = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < within, $"expected {expected}, got {actual}");

    [Fact]
    public void The_rig_follows_the_player_smoothly_and_settles_on_it()
    {
        _rig.StartGame(Thing("Player", new Vector3(3f, 4f, 2f)));

        _host.Frame();
        var first = _rig.Transform.Position;
        _host.Seconds(3f);

        // After one frame the rig must lie strictly between its start at 0 and the player, which
        // rules out both a jump and no movement; three seconds are enough to arrive.
        Assert.InRange(first.X, 0.001f, 2.9f);
        Assert.InRange(first.Y, 0.001f, 3.9f);
        AssertNear(new Vector3(3f, 4f, 2f), _rig.Transform.Position);
    }

    [Fact]
    public void Without_horizontal_follow_the_rig_keeps_its_own_x_and_follows_the_height()
    {
        // Starting at X -5, unlike both the origin and the player's 3, shows that X is really left
        // alone.
        _rig.Transform.Position = new Vector3(-5f, 0f, 0f);
        _rig.SetFollow(horizontal: false, vertical: true);

        _rig.StartGame(Thing("Player", new Vector3(3f, 4f, 0f)));
        _host.Seconds(3f);

        AssertNear(new Vector3(-5f, 4f, 0f), _rig.Transform.Position);
    }

    [Fact]
    public void A_destroyed_player_ends_the_follow_and_leaves_the_camera_where_it_is()
    {
        var player = Thing("Player", new Vector3(3f, 4f, 0f));
        _rig.StartGame(player);
        _host.Frames(5);
        var there = _rig.Transform.Position;

        // Five frames leave the rig on its way to the player, so any further following would show
        // as movement.
        Scene.DestroyImmediate(player);
        _host.Frames(5);

        Assert.False(_rig.IsFollowing);
        Assert.Equal(there, _rig.Transform.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Stopping_or_switching_the_follow_off_holds_the_camera(bool stop)
    {
        _rig.StartGame(Thing("Player", new Vector3(3f, 4f, 0f)));
        _host.Frames(3);

        if (stop)
        {
            _rig.StopGame();
        }
        else
        {
            _rig.ChangeCameraFollow(false);
        }

        // Three frames leave distance still to cover, so standing still is due to the stop and not
        // to arrival. Switching the follow on again must resume towards the same player, after
        // StopGame too, without a new StartGame.
        var there = _rig.Transform.Position;
        _host.Frames(5);

        Assert.Equal(there, _rig.Transform.Position);
        _rig.ChangeCameraFollow(true);
        _host.Frame();
        Assert.NotEqual(there, _rig.Transform.Position);
    }

    [Fact]
    public void Reset_puts_the_rig_at_its_resting_offset_and_the_moved_transform_at_the_origin()
    {
        // A parent away from the origin makes local and world positions differ: world zero for the
        // child is local (-1, -1, -1), whereas the rig's resting offset is a local position.
        var parent = Thing("World", new Vector3(1f, 1f, 1f));
        var moved = new SceneObject("Camera", parent.Transform);
        moved.Transform.LocalPosition = new Vector3(4f, 5f, 6f);
        _rig.CameraTransform = moved.Transform;

        _rig.ResetPosition();

        Assert.Equal(new Vector3(0f, 0f, -10f), _rig.Transform.LocalPosition);
        AssertNear(Vector3.Zero, moved.Transform.Position);
    }

    [Fact]
    public void Placing_sets_the_world_position_and_an_offset_the_rigs_own_local_position()
    {
        var moved = new SceneObject("Camera", Thing("World", new Vector3(1f, 2f, 3f)).Transform);
        _rig.CameraTransform = moved.Transform;

        // With the parent at (1, 2, 3), world (7, 8, 9) means local (6, 6, 6), so writing the
        // local position by mistake would fail. The offset goes to the rig and leaves this
        // transform alone.
        _rig.SetPosition(new Vector3(7f, 8f, 9f));
        _rig.SetOffset(new Vector3(0f, 1f, -10f));

        AssertNear(new Vector3(7f, 8f, 9f), moved.Transform.Position);
        Assert.Equal(new Vector3(0f, 1f, -10f), _rig.Offest);
        Assert.Equal(new Vector3(0f, 1f, -10f), _rig.Transform.LocalPosition);
    }

    [Fact]
    public void A_shake_tilts_the_rig_shows_the_effect_and_restores_the_angles_exactly()
    {
        _rig.Transform.LocalEulerAngles = new Vector3(10f, 20f, 30f);
        var effect = new SceneObject("Effect");
        effect.SetActive(false);

        _rig.ShakeCamera(effect);

        // The shake adds 7 degrees to X, 10 to 17, within the call itself and before a frame runs.
        Assert.Equal(new Vector3(17f, 20f, 30f), _rig.Transform.LocalEulerAngles);
        Assert.True(effect.ActiveSelf);
        // The two waits place the end of the shake between 0.4 and 0.6 seconds after its start.
        _host.Seconds(0.4f);
        Assert.True(effect.ActiveSelf);
        _host.Seconds(0.2f);
        Assert.False(effect.ActiveSelf);
        Assert.Equal(new Vector3(10f, 20f, 30f), _rig.Transform.LocalEulerAngles);
    }

    [Fact]
    public void A_new_shake_ends_the_running_one_and_tilts_from_the_restored_angles()
    {
        _rig.Transform.LocalEulerAngles = new Vector3(10f, 0f, 0f);
        var first = new SceneObject("First");
        var second = new SceneObject("Second");
        _rig.ShakeCamera(first);
        _host.Seconds(0.3f);

        // The first shake is still holding X at 17 here. Its angles must be restored before the
        // new tilt is added, giving 10 + 7 = 17 and not 24.
        _rig.ShakeCamera(second);

        Assert.False(first.ActiveSelf);
        Assert.Equal(new Vector3(17f, 0f, 0f), _rig.Transform.LocalEulerAngles);
        // By now 0.6 seconds have passed since the first shake began, so its old timer must not
        // end the second one, which is only 0.3 seconds in.
        _host.Seconds(0.3f);
        Assert.True(second.ActiveSelf);
        _host.Seconds(0.3f);
        Assert.False(second.ActiveSelf);
        Assert.Equal(new Vector3(10f, 0f, 0f), _rig.Transform.LocalEulerAngles);
    }

    [Fact]
    public void A_shake_cut_short_by_deactivation_leaves_the_rig_untilted()
    {
        var effect = new SceneObject("Effect");
        _rig.ShakeCamera(effect);

        // No frame runs before the checks, so the angles and the effect must be put back during
        // the deactivation itself.
        _rig.SceneObject.SetActive(false);

        Assert.Equal(Vector3.Zero, _rig.Transform.LocalEulerAngles);
        Assert.False(effect.ActiveSelf);
    }

    [Fact]
    public void A_spinner_widens_the_view_of_the_rigs_own_camera()
    {
        _camera.FieldOfView = 60f;

        _rig.AddSpinner();
        _rig.AddSpinner();

        // The two calls together widen the view by one degree, from 60 to 61.
        Assert.Equal(61f, _camera.FieldOfView);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_background_switches_between_black_and_the_default(bool black)
    {
        _rig.BlackBackground = Color.Black;
        _rig.DefaultBackground = Color.White;

        _rig.SetCameraBackground(black);

        Assert.Equal(black ? Color.Black : Color.White, _camera.BackgroundColor);
    }
}
