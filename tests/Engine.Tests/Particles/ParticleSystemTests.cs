/*
 * Runs particle systems in a headless host and checks their clock, emission, motion and drawing
 * against numbers worked out by hand. NewSystem prepares a system whose settings are in place
 * before its object becomes active; the tests then step the host at 60 frames to the second and
 * read counts or draw commands. Systems outside a canvas are drawn by calling Draw directly, while
 * the last test lets a whole UI scene collect the commands.
 */
using System.Numerics;
using Engine.Tests.UI;
using Harness;

namespace Engine.Tests.Particles;

public sealed class ParticleSystemTests
{
    private static ParticleSystem NewSystem(Action<ParticleSystem> configure)
    {
        var obj = new SceneObject("Confetti");
        // The object is inactive while the component is added and configured, so playback starts
        // with the finished settings, and a burst at time 0 is already there for the first frame.
        obj.SetActive(false);
        var system = obj.AddComponent<ParticleSystem>();
        configure(system);
        obj.SetActive(true);
        return system;
    }

    [Fact]
    public void A_looping_playback_time_wraps_every_duration_and_the_wraps_can_be_counted()
    {
        using var host = new HeadlessHost();
        var system = NewSystem(s =>
        {
            s.Duration = 2f;
            s.EmissionRate = 0f;
        });
        var last = 0f;
        var newLoops = new List<int>();

        // Frames count from 1, so frame / 60 is the time elapsed: the 2 s duration wraps at frames
        // 120 and 240, and 330 ends before the next wrap at 360.
        for (var frame = 1; frame <= 330; frame++)
        {
            host.Frame();
            if (system.IsPlaying && system.Time < last)
            {
                newLoops.Add(frame);
            }

            last = system.Time;
        }

        Assert.Equal([120, 240], newLoops);
        Assert.True(system.IsPlaying);
    }

    [Fact]
    public void A_single_playback_stops_emitting_at_its_end_and_stops_playing_when_its_particles_are_gone()
    {
        using var host = new HeadlessHost();
        var system = NewSystem(s =>
        {
            s.Loop = false;
            s.Duration = 1f;
            s.EmissionRate = 10f;
            s.Lifetime = FloatRange.Exactly(0.5f);
        });

        // One frame past the 1 s duration, emission is over and Time rests at 1, but particles
        // born in the last 0.5 s are still alive: about 10 * 0.5 = 5.
        host.Frames(61);
        Assert.False(system.IsEmitting);
        Assert.True(system.IsPlaying);
        Assert.Equal(1f, system.Time);
        Assert.InRange(system.ParticleCount, 4, 6);
        // Frame 92 lies beyond 1.5 s, when a particle born at the very end has used up its
        // lifetime, so nothing keeps the system playing.
        host.Frames(31);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void Bursts_fire_once_per_loop_and_the_rate_spreads_particles_over_time()
    {
        using var host = new HeadlessHost();
        var system = NewSystem(s =>
        {
            s.Duration = 1f;
            s.EmissionRate = 30f;
            s.Lifetime = FloatRange.Exactly(10f);
            s.Bursts = [new ParticleBurst(0f, 20), new ParticleBurst(0.5f, 5)];
        });

        // The first frame fires the burst at 0, while the rate has built up just 30 / 60 = 0.5 of
        // a particle.
        host.Frame();
        Assert.Equal(20, system.ParticleCount);
        // After 31 frames the rate has come to 15.5, which gives 15 whole particles, and the 0.5 s
        // burst has added 5.
        host.Frames(30);
        Assert.Equal(20 + 15 + 5, system.ParticleCount);
        // Frame 61 falls in the second loop, so the burst at 0 has fired again. The 10 s lifetime
        // keeps particles from dying and upsetting the sum.
        host.Frames(30);
        Assert.Equal(20 + 30 + 5 + 20, system.ParticleCount);
    }

    [Fact]
    public void Stop_ends_the_emission_and_clear_removes_the_particles_in_flight()
    {
        using var host = new HeadlessHost();
        var system = NewSystem(s => s.EmissionRate = 60f);
        host.Frames(10);

        system.Stop();
        // Taken after Stop, this count must hold for 10 more frames: no particle is added, and
        // those in flight stay until the clearing call.
        var inFlight = system.ParticleCount;
        host.Frames(10);
        Assert.False(system.IsPlaying);
        Assert.Equal(0f, system.Time);
        Assert.Equal(inFlight, system.ParticleCount);

        system.Stop(clear: true);
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void A_particle_flies_turns_and_fades_as_its_settings_say_and_is_drawn_as_a_quad()
    {
        using var host = new HeadlessHost();
        var system = NewSystem(s =>
        {
            s.EmissionRate = 0f;
            s.Speed = FloatRange.Exactly(60f);
            s.Spread = 0f;
            s.Direction = 0f;
            s.StartSize = FloatRange.Exactly(10f);
            s.Aspect = 2f;
            s.StartRotation = FloatRange.Exactly(90f);
            s.Lifetime = FloatRange.Exactly(1f);
            s.EndColor = Color.Clear;
            // EndSize is a factor on the start size: half-way through life it stands at 1.5, and
            // 10 * 1.5 gives the width of 15.
            s.EndSize = 2f;
        });
        system.Emit(1);
        host.Frames(30);

        var list = new DrawList();
        system.Draw(list, new CanvasDrawContext(Matrix4x4.Identity, 0.5f));

        var quad = list.Commands[0];
        Assert.Equal(DrawKind.Quad, quad.Kind);
        Assert.Same(system.SceneObject, quad.Source);
        // Fading to Clear leaves half the alpha at mid-life, and the context's 0.5 halves it again
        // to 0.25.
        Assert.Equal(0.5f * 0.5f, quad.Color.A, 3);
        // Half-way through its life at x = 30: 15 wide and 30 high, turned a quarter so it lies on its side.
        var centre = (quad.P0 + quad.P2) / 2f;
        Assert.Equal(30f, centre.X, 2);
        Assert.Equal(0f, centre.Y, 2);
        Assert.Equal(15f, Vector2.Distance(quad.P0, quad.P1), 2);
        Assert.Equal(30f, Vector2.Distance(quad.P1, quad.P2), 2);
        Assert.Equal(-30f, quad.P1.X - quad.P2.X, 2);
    }

    [Fact]
    public void The_same_seed_gives_the_same_confetti()
    {
        // Each call builds and disposes its own host, so the seed is all that differs between
        // runs; the lists are compared element by element.
        Assert.Equal(Confetti(seed: 3), Confetti(seed: 3));
        Assert.NotEqual(Confetti(seed: 3), Confetti(seed: 4));
    }

    private static List<Vector2> Confetti(int seed)
    {
        using var host = new HeadlessHost(seed: seed);
        var system = NewSystem(s =>
        {
            s.Spread = 40f;
            s.Speed = new FloatRange(200f, 400f);
            s.Gravity = new Vector2(0f, -600f);
            s.Damping = 0.5f;
            s.EmitterSize = new Vector2(500f, 0f);
            s.AngularVelocity = new FloatRange(-180f, 180f);
            s.Bursts = [new ParticleBurst(0f, 30)];
        });
        host.Frames(20);
        var list = new DrawList();
        system.Draw(list, new CanvasDrawContext(Matrix4x4.Identity, 1f));
        // P0 is a corner of the quad, so a difference in position, size or rotation can show in
        // it.
        return [.. list.Commands.ToArray().Select(c => c.P0)];
    }

    [Fact]
    public void Particles_in_a_canvas_reach_the_frame_draw_list_right_after_their_object_graphic()
    {
        using var scene = new UIScene();
        var canvas = UIScene.NewCanvas();
        var image = UIScene.NewImage("Panel", canvas.Transform, new Vector2(200f, 200f));
        var system = image.SceneObject.AddComponent<ParticleSystem>();
        system.EmissionRate = 0f;
        system.Bursts = [new ParticleBurst(0f, 3)];

        scene.Frame();

        var commands = scene.Commands();
        var fromPanel = Enumerable.Range(0, commands.Count).Where(i => commands[i].Source == image.SceneObject).ToList();
        // The image's quad and the three of the burst have the same source. Their indexes must be
        // adjacent, and the first must be the 200 x 200 image.
        Assert.Equal(4, fromPanel.Count);
        Assert.Equal(fromPanel[0] + 3, fromPanel[3]);
        Assert.Equal(new Vector2(200f, 200f), commands[fromPanel[0]].P2 - commands[fromPanel[0]].P0);
    }
}
