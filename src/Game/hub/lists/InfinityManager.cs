using System.Collections;
using Engine;
using Game.Framework;

namespace Game.Hub;

/// <summary>Places a copy of <see cref="Face"/> on <see cref="Pos1"/> 14 s after it starts and every 94 s after that; copies stay.</summary>
public sealed class InfinityManager : Behaviour
{
    public const float SecondsBeforeSpawn = 14f;
    public const float SecondsAfterSpawn = 80f;

    /// <summary>The object copied.</summary>
    public SceneObject? Face;

    /// <summary>Where the copies appear, and their parent.</summary>
    public SceneObject? Pos1;

    protected override void Start() => StartRoutine(SpawnFaces());

    private IEnumerator SpawnFaces()
    {
        while (true)
        {
            yield return Yielders.Get(SecondsBeforeSpawn);
            Spawn();
            yield return Yielders.Get(SecondsAfterSpawn);
        }
    }

    private void Spawn()
    {
        if (!Face.Exists() || !Pos1.Exists())
        {
            Log.Error($"\"{SceneObject.Name}\" has no face or spawn point to place a copy on.");
            return;
        }

        var copy = Scene.Instantiate(Face, Pos1.Transform);
        copy.Transform.Position = Pos1.Transform.Position;
        // The hub is flat, so turns about the screen axis add up along the hierarchy.
        copy.Transform.LocalEulerAngles = WorldAngles(Transform) - WorldAngles(Pos1.Transform);
    }

    private static System.Numerics.Vector3 WorldAngles(Transform transform)
    {
        var sum = System.Numerics.Vector3.Zero;
        for (var t = transform; t is not null; t = t.Parent)
        {
            sum += t.LocalEulerAngles;
        }

        return sum;
    }
}
