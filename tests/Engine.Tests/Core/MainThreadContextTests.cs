/*
 * Checks that awaits and posted work come back to the engine's main thread through its
 * synchronization context. Work posted there waits for the next frame, which is how a continuation
 * from another thread lands in a callback-safe place. `Awaiter` records the frame and thread on
 * both sides of an await, with the test deciding when the other thread answers. `FailsAfterAwait`
 * throws once resumed, to show that such an exception reaches the log.
 */
using Harness;

namespace Engine.Tests.Core;

public sealed class MainThreadContextTests : RuntimeTest
{
    [Theory]
    [InlineData(Awaiter.Awaits.Yield)]
    [InlineData(Awaiter.Awaits.AnswerFromAnotherThread)]
    public void An_await_in_a_callback_resumes_on_the_main_thread_in_a_later_frame(Awaiter.Awaits what)
    {
        var awaiter = new SceneObject("Awaiter").AddComponent<Awaiter>();
        awaiter.What = what;
        Host.Frame();

        // Still between frames 1 and 2: the continuation may be posted by now but must not have
        // run. In the yield case there is no thread to join.
        awaiter.AnswerNow();
        Assert.False(awaiter.Resumed);
        Host.Frame();

        Assert.True(awaiter.Resumed);
        Assert.Equal(1, awaiter.StartedInFrame);
        Assert.Equal(2, awaiter.ResumedInFrame);
        Assert.Equal(Host.Runtime.MainThreadId, awaiter.ResumedOnThread);
        Host.Logs.ExpectNoErrors();
    }

    [Fact]
    public void Work_posted_during_a_frame_runs_in_the_next_in_post_order()
    {
        var context = Host.Runtime.MainThread;
        Host.Frame();
        context.Post(_ => Journal.Write($"first@{Time.FrameCount}"), null);
        context.Post(_ => Journal.Write($"second@{Time.FrameCount}"), null);
        Assert.Empty(Journal.Lines);

        Host.Frame();

        Assert.Equal(["first@2", "second@2"], Journal.Lines);
    }

    [Fact]
    public void An_exception_after_an_await_is_logged_once_and_the_next_frames_run()
    {
        var failing = new SceneObject("Failing").AddComponent<FailsAfterAwait>();
        var witness = new SceneObject("Witness").AddComponent<Probe>();

        Host.Frames(5);

        var error = Host.Logs.ExpectOnce(LogLevel.Error, "failed after an await");
        Assert.StartsWith("System.InvalidOperationException: failed after an await\n", error.Text, StringComparison.Ordinal);
        // An exception leaving an `async void` method is posted to its synchronization context, so
        // the test takes the frame from the log entry instead of fixing a number.
        Assert.Contains($"Witness.update@{error.Frame + 1}", Journal.Lines);
        Assert.True(failing.IsAlive);
        Assert.True(witness.IsAlive);
    }

    public sealed class Awaiter : Behaviour
    {
        public enum Awaits
        {
            Yield,
            AnswerFromAnotherThread,
        }

        public Awaits What;

        private readonly ManualResetEventSlim _ask = new();
        private Thread? _answerer;

        public int StartedInFrame { get; private set; }

        public int ResumedInFrame { get; private set; }

        public int ResumedOnThread { get; private set; }

        public bool Resumed { get; private set; }

        /// <summary>Lets the answering thread answer and waits until it has (its continuation is then posted).</summary>
        public void AnswerNow()
        {
            _ask.Set();
            // Joining makes the test deterministic: once the thread has ended, `SetResult` has
            // returned.
            _answerer?.Join();
        }

        protected internal override void Start() => Run();

        protected internal override void OnDestroy() => _ask.Dispose();

        private async void Run()
        {
            StartedInFrame = Time.FrameCount;
            await Awaited();
            ResumedInFrame = Time.FrameCount;
            ResumedOnThread = Environment.CurrentManagedThreadId;
            // Set last, so the frame and thread are already recorded when this is true.
            Resumed = true;
        }

        private Task Awaited()
        {
            if (What == Awaits.Yield)
            {
                return YieldOnce();
            }

            // Like a service answering on its own thread, once the test lets it.
            var answer = new TaskCompletionSource();
            _answerer = new Thread(() =>
            {
                // Holds the answer back until `AnswerNow`; otherwise the task could finish before
                // `Run` awaits it and no resumption would be tested.
                _ask.Wait();
                answer.SetResult();
            });
            _answerer.Start();
            return answer.Task;
        }

        private static async Task YieldOnce() => await Task.Yield();
    }

    public sealed class FailsAfterAwait : Behaviour
    {
        protected internal override void Start() => Run();

        private async void Run()
        {
            await Task.Yield();
            throw new InvalidOperationException("failed after an await");
        }
    }
}
