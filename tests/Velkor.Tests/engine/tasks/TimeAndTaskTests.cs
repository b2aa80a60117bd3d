/*
 * Checks the game clock, routines, delayed calls and async methods against simulated frames. Most
 * tests start work on a Counter component, run Sim for a while and look at its counts or at the
 * shared list of finished work. The order of that list shows which waits ended first, and which
 * never ended.
 */
namespace Velkor.Tests.Engine;

public class TimeAndTaskTests : EngineTest
{
    private readonly Counter counter;
    private readonly List<string> done = [];

    public TimeAndTaskTests() => counter = new Node("counter").Add<Counter>();

    /// <summary>
    /// At full speed two seconds hold 120 frames and 100 fixed steps, so a step is 0.02 seconds of
    /// game time. A scale of 0.37 leaves 0.74 seconds, which is 37 steps.
    /// </summary>
    [Theory]
    [InlineData(1f, 100)]
    [InlineData(0.25f, 25)]
    [InlineData(0.37f, 37)]
    [InlineData(0f, 0)]
    public void Fixed_steps_follow_game_time_while_frames_go_on(float scale, int steps)
    {
        Time.Scale = scale;
        Sim.RunFor(2);
        Assert.Equal((steps, 120), (counter.Steps, counter.Frames));
        Assert.Equal(2 * scale, Time.Now, 1e-4f);
    }

    [Fact]
    public void At_time_scale_zero_only_real_time_waits_and_loads_end()
    {
        Time.Scale = 0;
        counter.Run(Note(Wait.Seconds(0.1f), "scaled"));
        counter.Run(Note(Wait.FixedStep, "fixed"));
        counter.Run(Note(Wait.RealSeconds(0.1f), "real"));
        // Even a delay of 0 needs game time to pass, so this call waits until the scale is above
        // 0.
        counter.After(0, () => done.Add("call"));
        Assets.Faults.Delay = _ => 0.5f;
        Scenes.Register("Extra", () => done.Add("loaded"));
        Scenes.Load("Extra", SceneMode.Additive);
        Sim.RunFor(1);
        Assert.Equal(["real", "loaded"], done);

        Time.Scale = 1;
        Sim.RunFor(0.2);
        Assert.Equal(["real", "loaded", "call", "fixed", "scaled"], done);
    }

    [Fact]
    public void A_long_frame_is_clamped_for_game_time_only()
    {
        Sim.Frame(10);
        // The frame took 10 seconds in real time, but game time moves by 0.25 at most.
        Assert.Equal((10, 0.25f), (Time.RealDelta, Time.Delta));
    }

    [Fact]
    public void A_routine_survives_disabling_and_a_delayed_call_survives_deactivation_too()
    {
        counter.Run(Note(Wait.Seconds(1), "short"));
        counter.Run(Note(Wait.Seconds(3), "long"));
        counter.After(3, () => done.Add("call"));
        counter.After(9, () => done.Add("too late"));
        counter.Enabled = false;
        Sim.RunFor(2);

        // Deactivating ends the long routine for good, and activating again does not bring it
        // back. The call due at 3 seconds still comes while the node is inactive; the one due at 9
        // is lost when the component is destroyed.
        counter.Node.SetActive(false);
        counter.Node.SetActive(true);
        counter.Node.SetActive(false);
        Sim.RunFor(2);
        counter.Destroy();
        Sim.RunFor(9);
        Assert.Equal(["short", "call"], done);
    }

    [Fact]
    public void Delayed_calls_stack_repeat_and_are_cancelled_by_method()
    {
        counter.After(1, counter.Ring);
        counter.After(1, counter.Ring);
        counter.Every(1, counter.Ring, firstAfter: 0.5f);
        Sim.RunFor(3);
        // Two single calls at 1 second and repeats at 0.5, 1.5 and 2.5 make five.
        Assert.Equal(5, counter.Rings);

        counter.CancelCalls(counter.Ring);
        Sim.RunFor(3);
        Assert.Equal((5, false), (counter.Rings, counter.IsScheduled(counter.Ring)));
    }

    [Fact]
    public void Nested_steps_run_inline_and_an_exception_ends_only_their_routine()
    {
        counter.Run(Outer());
        counter.Run(Note(Wait.Seconds(0.5f), "other"));
        // The condition already holds, so the nested routine finishes inside Run, before any
        // frame.
        Assert.Equal(["at once"], done);

        Sim.RunFor(1);
        Assert.Equal(["at once", "inner", "other"], done);
        ExpectError("boom");

        IEnumerator<Wait> Outer()
        {
            yield return Wait.For(Note(Wait.Until(() => true), "at once"));
            yield return Wait.For(Note(Wait.NextFrame, "inner"));
            throw new InvalidOperationException("boom");
        }
    }

    [Fact]
    public void Async_methods_resume_on_the_main_thread_and_their_failures_are_logged()
    {
        var answer = new TaskCompletionSource();
        var resumedOn = 0;
        Work().Forget();
        var worker = new Thread(answer.SetResult);
        worker.Start();
        worker.Join();
        // The worker has completed the task and ended, but the method must not go on there: its
        // continuation waits for a frame on the main thread.
        Assert.Equal(0, resumedOn);

        Sim.RunFor(1);
        Assert.Equal(Environment.CurrentManagedThreadId, resumedOn);
        ExpectError("boom");

        async Task Work()
        {
            await answer.Task;
            resumedOn = Environment.CurrentManagedThreadId;
            await Wait.RealSeconds(0.5f);
            throw new InvalidOperationException("boom");
        }
    }

    /// <summary>
    /// Waits once and then notes the name, so an entry in the list means that the wait has ended.
    /// </summary>
    private IEnumerator<Wait> Note(Wait wait, string what)
    {
        yield return wait;
        done.Add(what);
    }

    private sealed class Counter : Component
    {
        public int Steps;
        public int Frames;
        public int Rings;

        public void Ring() => Rings++;

        protected override void OnFixedStep() => Steps++;

        protected override void OnFrame() => Frames++;
    }
}
