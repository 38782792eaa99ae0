/*
 * Checks that an exception thrown in a callback is logged and does not stop the frame. A `Stage`
 * creates an object with the thrower under test in frame 1 and destroys it in frame 5, so that
 * creation, updates and teardown all happen inside running frames. The throwers call `Boom` and
 * then `After`, whose journal line would show that the callback went on. A `Witness` on another
 * object proves that the failing frame reaches its end and the next one starts.
 */
using System.Collections;
using Harness;

namespace Engine.Tests.Core;

public sealed class GuardTests : RuntimeTest
{
    /// <summary>
    /// The numbers are the frame of the first error and the count of errors. Awake and enable run
    /// inside `AddComponent` in frame 1, and start follows in frame 2. The update throwers fail in
    /// frames 2, 3 and 4, since the stage destroys them early in frame 5.
    /// </summary>
    [Theory]
    [InlineData(typeof(ThrowsInAwake), 1, 1)]
    [InlineData(typeof(ThrowsInEnable), 1, 1)]
    [InlineData(typeof(ThrowsInStart), 2, 1)]
    [InlineData(typeof(ThrowsInUpdate), 2, 3)]
    [InlineData(typeof(ThrowsInLateUpdate), 2, 3)]
    [InlineData(typeof(ThrowsInRoutineStep), 2, 1)]
    [InlineData(typeof(ThrowsInDisable), 5, 1)]
    [InlineData(typeof(ThrowsInDestroy), 5, 1)]
    public void An_exception_in_a_callback_is_logged_once_the_callback_ends_and_the_frame_goes_on(Type thrower, int frame, int times)
    {
        var witness = new SceneObject("Witness").AddComponent<Witness>();
        var stage = new SceneObject("Stage").AddComponent<Stage>();
        // Must be set before the first frame, because the stage reads it in frame 1.
        stage.Thrower = thrower;

        // The latest failure is in frame 5, and the witness must still update in the frame after
        // it.
        Host.Frames(6);

        var errors = Host.Logs.Matching(LogLevel.Error, "boom");
        Assert.Equal(times, errors.Count);
        var first = errors[0];
        Assert.Equal(frame, first.Frame);
        Assert.Equal(1, errors.Count(e => e.Frame == frame));
        Assert.StartsWith($"System.InvalidOperationException: boom in {thrower.Name}\n", first.Text, StringComparison.Ordinal);
        // The frame of `Boom` itself names the base class `Thrower`, so this match needs the
        // concrete class's callback in the stack trace.
        Assert.Contains($"at Engine.Tests.Core.GuardTests.{thrower.Name}.", first.Text[first.Text.IndexOf('\n', StringComparison.Ordinal)..], StringComparison.Ordinal);
        Assert.DoesNotContain(Journal.Lines, l => l.StartsWith("after", StringComparison.Ordinal));
        Assert.Contains($"Witness.end@{frame}", Journal.Lines);
        Assert.Contains($"Witness.update@{frame + 1}", Journal.Lines);
        // Holds for the disable and destroy throwers too: their exception must not keep the object
        // alive.
        Assert.False(stage.Made.Exists());
        Assert.True(witness.IsAlive);
    }

    /// <summary>Makes the thrower's object in frame 1 and destroys it at once in frame 5.</summary>
    public sealed class Stage : Behaviour
    {
        public Type? Thrower;

        public SceneObject? Made;

        protected internal override void Update()
        {
            if (Time.FrameCount == 1)
            {
                // Stored before the component is added, so frame 5 can destroy the object whatever
                // the thrower does in awake or enable.
                Made = new SceneObject("Thrower");
                Made.AddComponent(Thrower!);
            }
            else if (Time.FrameCount == 5)
            {
                Scene.DestroyImmediate(Made);
            }
        }
    }

    /// <summary>Notes its update and the end of every frame, the last step a frame runs callbacks in.</summary>
    public sealed class Witness : Behaviour
    {
        /// <summary>
        /// The frame 1 cases look for `Witness.end@1`, so the routine must already be waiting when
        /// the first frame ends.
        /// </summary>
        protected internal override void Start() => StartRoutine(EndOfEveryFrame());

        protected internal override void Update() => Journal.Write(this, "update");

        private IEnumerator EndOfEveryFrame()
        {
            while (true)
            {
                yield return WaitEndOfFrame.Instance;
                Journal.Write(this, "end");
            }
        }
    }

    public abstract class Thrower : Behaviour
    {
        /// <summary>Throws; the caller's next line must never run.</summary>
        protected void Boom() => throw new InvalidOperationException($"boom in {GetType().Name}");

        protected static void After() => Journal.Write("after");
    }

    public sealed class ThrowsInAwake : Thrower
    {
        protected internal override void Awake()
        {
            Boom();
            After();
        }
    }

    public sealed class ThrowsInEnable : Thrower
    {
        protected internal override void OnEnable()
        {
            Boom();
            After();
        }
    }

    public sealed class ThrowsInStart : Thrower
    {
        protected internal override void Start()
        {
            Boom();
            After();
        }
    }

    public sealed class ThrowsInUpdate : Thrower
    {
        protected internal override void Update()
        {
            Boom();
            After();
        }
    }

    public sealed class ThrowsInLateUpdate : Thrower
    {
        protected internal override void LateUpdate()
        {
            Boom();
            After();
        }
    }

    /// <summary>Throws on the step after its first wait; a routine that throws ends, so it throws only once.</summary>
    public sealed class ThrowsInRoutineStep : Thrower
    {
        /// <summary>
        /// The routine runs at once to its first wait in frame 1, so `Boom` comes in frame 2, from
        /// the routine step and not from awake.
        /// </summary>
        protected internal override void Awake() => StartRoutine(Steps());

        private IEnumerator Steps()
        {
            while (true)
            {
                yield return null;
                Boom();
                After();
            }
        }
    }

    public sealed class ThrowsInDisable : Thrower
    {
        protected internal override void OnDisable()
        {
            Boom();
            After();
        }
    }

    public sealed class ThrowsInDestroy : Thrower
    {
        protected internal override void OnDestroy()
        {
            Boom();
            After();
        }
    }
}
