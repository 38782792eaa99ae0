using System.Numerics;
using Engine;
using Game.Duskfang;
using Game.Framework;

namespace Game.Detective;

/// <summary>
/// The short effects a drop plays on an item, each a burst of sparks of ours: gold stars for a join, heart shards
/// for a heart lost, yellow bolts for a warning, blue swirls for confusion and red crosses for a block.
/// </summary>
public static class BoardEffectTemplates
{
    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        Effect(runtime, DropOutcome.StarEffect, DetectiveArt.Star, 18, 420f, Theme.Colors.Day, 38f);
        Effect(runtime, DropOutcome.HeartBreakEffect, DetectiveArt.HeartShard, 10, 300f, Theme.Colors.Danger, 40f);
        Effect(runtime, DropOutcome.WarningEffect, DetectiveArt.Bolt, 8, 260f, Theme.Colors.Day, 44f);
        Effect(runtime, DropOutcome.ConfuseEffect, DetectiveArt.Swirl, 8, 160f, Theme.Colors.Night, 44f);
        Effect(runtime, DropOutcome.BlockEffect, DetectiveArt.Cross, 8, 220f, Theme.Colors.Danger, 40f);
    }

    private static void Effect(Runtime runtime, string path, string sprite, int count, float speed, Color color, float size) =>
        runtime.Resources.RegisterTemplate(path, () =>
        {
            var root = UINode.Root(path[(path.LastIndexOf('/') + 1)..]).Size(10f, 10f);
            var particles = root.Add<ParticleSystem>();
            particles.Duration = DetectiveManager.EffectSeconds;
            particles.Loop = false;
            particles.EmissionRate = 0f;
            particles.Bursts = [new ParticleBurst(0f, count)];
            particles.Lifetime = new FloatRange(0.5f, 0.9f);
            particles.Speed = new FloatRange(speed * 0.5f, speed);
            particles.Direction = 90f;
            particles.Spread = 180f;
            particles.StartSize = new FloatRange(size * 0.7f, size);
            particles.EndSize = 0.3f;
            particles.StartRotation = new FloatRange(0f, 360f);
            particles.AngularVelocity = new FloatRange(-180f, 180f);
            particles.Gravity = new Vector2(0f, -300f);
            particles.StartColors = [Color.White, color.Lighter(0.2f)];
            particles.EndColor = color.WithAlpha(0f);
            particles.Sprite = DetectiveArt.Load(sprite);
            return root;
        });
}
