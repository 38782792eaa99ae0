/*
 * Runs the manager on a headless host's clock and checks when copies of its face appear, how they
 * are placed, and what happens with no face set. The constructor wires the face and the spawn
 * point into the manager before a frame has run; each test then runs one frame and moves the clock
 * on. Results are read from the spawn point's child count, its first child and the host's error
 * list.
 */
using System.Numerics;
using Engine;
using Game.Hub;
using Harness;

namespace Game.Tests.Hub;

public sealed class InfinityManagerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly SceneObject _spawnPoint;
    private readonly InfinityManager _manager;

    public InfinityManagerTests()
    {
        var face = new SceneObject("Face");
        face.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        _spawnPoint = new SceneObject("Pos1");
        _spawnPoint.Transform.Position = new Vector3(120f, -40f, 5f);
        _manager = new SceneObject("InfinityManager").AddComponent<InfinityManager>();
        _manager.Face = face;
        _manager.Pos1 = _spawnPoint;
    }

    public void Dispose() => _host.Dispose();

    private int Copies => _spawnPoint.Transform.ChildCount;

    [Fact]
    public void Copies_appear_at_14_seconds_and_every_94_seconds_after_and_stay()
    {
        _host.Frame();
        var copiesSeen = new List<int>();
        foreach (var until in new[] { 13.9f, 14.1f, 107.9f, 108.1f, 201.9f, 202.1f })
        {
            // Seconds takes a duration, so each absolute mark is turned into the time still to
            // run, and the marks must ascend. They lie 0.1 s either side of 14, 108 (14 + 94) and
            // 202 s.
            _host.Seconds(until - Time.TimeSinceStart);
            copiesSeen.Add(Copies);
        }

        Assert.Equal([0, 1, 1, 2, 2, 3], copiesSeen);
    }

    [Fact]
    public void A_copy_sits_on_the_spawn_point_under_it_turned_as_the_manager_is()
    {
        _spawnPoint.Transform.LocalEulerAngles = new Vector3(0f, 0f, 10f);
        _manager.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        _host.Frame();

        _host.Seconds(14.1f);

        var copy = _spawnPoint.Transform.GetChild(0);
        Assert.True(Vector3.Distance(new Vector3(120f, -40f, 5f), copy.Position) < 1e-3f, $"placed at {copy.Position}");
        // The copy has the manager's turn in the world but hangs under a parent turned by 10
        // degrees, so its local angle is 45 - 10 = 35.
        Assert.Equal(35f, copy.LocalEulerAngles.Z, 3);
        Assert.Equal(new Vector3(2f, 2f, 1f), copy.LocalScale);
    }

    [Fact]
    public void Without_a_face_to_copy_it_says_so_and_places_nothing()
    {
        _manager.Face = null;
        _host.Frame();

        _host.Seconds(14.1f);

        Assert.Contains("no face or spawn point", Assert.Single(_host.Errors), StringComparison.Ordinal);
        Assert.Equal(0, Copies);
    }
}
