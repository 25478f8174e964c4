/*
 * Covers the scene root from first frame to shutdown: context building, the start sequence, the
 * escape key, debug mode, the static facade and the coroutine executor. Creating a harness boots
 * the app, but the context appears only in the first frame, so tests of the early state step
 * frames themselves and the others begin with Started. The iterator helpers record frame numbers,
 * and one also the thread, to show when and where a routine ran.
 */
using System.Collections;
using Vondrapix.Engine.Input;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Mvcs;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Time;
using Vondrapix.Services.CoroutineExecutor;
using Vondrapix.Tests.Harness;

namespace Vondrapix.Tests.Framework;

public class SceneRootTests
{
    [Fact]
    public void FirstFrameBuildsTheContextAndRunsTheStartSequenceOnce()
    {
        using var h = new AppHarness();
        Assert.Equal("", MainContextView.APPLICATION_PERSISTENTDATAPATH);
        h.Frames(1);
        Assert.Equal(h.DataDir, MainContextView.APPLICATION_PERSISTENTDATAPATH);
        Assert.NotNull(h.Context);
        Assert.Contains("UILoadingScreen", h.OpenScreens);
        h.Frames(1); // the loading screen is drawn first; the rest opens on the next frame
        Assert.Contains("UICamera", h.OpenScreens);
        Assert.Contains("AudioListener", h.OpenScreens);
        Assert.Equal(30, GameTime.TargetFrameRate);
        Assert.Equal(1f / 30f, GameTime.FixedDeltaTime, 5);
        h.Frames(3);
        // the once-only sequence is gone: a second start event runs nothing
        h.Log.Clear();
        h.Dispatch(ContextEvent.StartEvent);
        Assert.False(h.Log.Contains("InstantiateResoursePrefabCommand End"));
    }

    [Fact]
    public void EscapeDispatchesTheBackEventFromTheSecondFrameOn()
    {
        using var h = new AppHarness();
        var backs = 0;
        // This tap is handled in frame 1, which must not turn it into a back event.
        h.World.InjectInput(new InputEvent.KeyTap(KeyCode.Escape));
        h.Frames(1);
        Assert.False(h.Log.Contains("Escape Key EVENT"));
        // Dispatcher is null until the first frame has built the context, so the listeners cannot
        // be added any earlier.
        h.Dispatcher.AddListener(EventGlobal.E_AppBackButton, () => backs++);
        // the string of the member's name is another key
        h.Dispatcher.AddListener("E_AppBackButton", () => backs += 100);
        h.Key(KeyCode.Escape);
        h.Key(KeyCode.Escape);
        // A dispatch under the string key would add 100, so 2 means that both presses reached the
        // member and neither reached the string.
        Assert.Equal(2, backs);
        Assert.Equal(2, h.Log.Count("Escape Key EVENT"));
        Assert.False(Application.QuitRequested);
        Assert.False(h.World.IsShutDown);
    }

    [Fact]
    public void DebugModeWiresEverythingButRunsNoStartSequence()
    {
        // The flag is set through beforeBoot because the harness constructor first resets the
        // app's statics and then boots before it returns, which leaves no other moment between the
        // two.
        using var h = new AppHarness(beforeBoot: () => MainContextView.IsDebug = true);
        h.Frames(2);
        Assert.DoesNotContain("UICamera", h.OpenScreens);
        h.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new Models.ResourcePrefabModel("Prefabs/UICamera"));
        // No frame runs after the dispatch, so the command itself must have opened the camera,
        // which proves the wiring is there without the start sequence.
        Assert.Contains("UICamera", h.OpenScreens);
    }

    [Fact]
    public void TheFacadeDropsCallsBeforeTheContextExists()
    {
        using var h = new AppHarness();
        MainContextView.DispatchStrangeEvent(EventGlobal.E_GetGlobalTime);
        Assert.True(h.Log.Contains("strangeDispatcher Not Ready", LogLevel.Warning));
        Assert.False(MainContextView.HasListenerStrangeEvent(EventGlobal.E_AppBackButton, (PlainListener)(() => { })));
        Assert.Null(MainContextView.GetStrangeInjectionBinder());
        Assert.True(h.Log.Contains("injectionBinder Not Ready", LogLevel.Warning));
        h.Frames(2);
        var got = 0;
        MainContextView.AddListenerStrangeEvent(EventGlobal.E_VideoSaved, e => got += e.data is string ? 1 : 0);
        MainContextView.DispatchStrangeEvent(EventGlobal.E_VideoSaved, "/tmp/a.mp4");
        Assert.Equal(1, got);
        Assert.NotNull(MainContextView.GetStrangeInjectionBinder());
    }

    /// <summary>
    /// Notes the frame number on each step, so the list's length tells how many steps ran and its
    /// values tell when.
    /// </summary>
    private static IEnumerator CountFrames(List<int> frames, int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            frames.Add(GameTime.FrameCount);
            yield return null;
        }
    }

    [Fact]
    public void TheExecutorRunsRoutinesAndTakesThemFromOtherThreads()
    {
        using var h = new AppHarness().Started();
        var executor = h.Context.injectionBinder.GetInstance<IExecutor>();
        Assert.Same(executor, h.Context.injectionBinder.GetInstance<IExecutor>());

        var direct = new List<int>();
        executor.Execute(CountFrames(direct, 3));
        Assert.Single(direct); // first step inside the call

        var queued = new List<int>();
        var threadId = 0;
        var worker = new Thread(() => executor.ExecuteOnUpdate(RecordThread(queued, id => threadId = id)));
        worker.Start();
        // Joining ensures the hand-over is finished, so the empty list below means the routine was
        // queued and not run on the worker thread.
        worker.Join();
        Assert.Empty(queued);
        var frameBefore = GameTime.FrameCount;
        h.Frames(1);
        Assert.Equal(new[] { frameBefore + 1 }, queued);
        Assert.Equal(Environment.CurrentManagedThreadId, threadId);
    }

    /// <summary>
    /// The yield break makes this an iterator, so the body runs when it is first stepped, not when
    /// it is called. The recorded id is therefore that of the thread that steps it, not the one
    /// that queued it.
    /// </summary>
    private static IEnumerator RecordThread(List<int> frames, Action<int> thread)
    {
        frames.Add(GameTime.FrameCount);
        thread(Environment.CurrentManagedThreadId);
        yield break;
    }

    [Fact]
    public void StoppingTheWorkerSweepsOnceAndThenLetsNewRoutinesRun()
    {
        using var h = new AppHarness().Started();
        var executor = (CoroutineExecutor)h.Context.injectionBinder.GetInstance<IExecutor>();
        var before = new List<int>();
        executor.Execute(CountFrames(before, 10));
        executor.Worker.StopCoroutines();
        h.Frames(2);
        // The single entry is the step taken inside Execute; the two frames after the stop added
        // none.
        Assert.Single(before);
        var after = new List<int>();
        executor.Execute(CountFrames(after, 5));
        h.Frames(3);
        // One step inside Execute and one in each of three frames make 4, so the earlier stop did
        // not reach this routine.
        Assert.Equal(4, after.Count);
    }

    [Fact]
    public void ClosingTheWindowDestroysOpenObjectsWithTheirCallbacks()
    {
        // There is no using here because the test shuts the world down itself; the Dispose at the
        // end then has to work on a world that is already shut down.
        var h = new AppHarness().Started();
        var camera = h.Find("UICamera");
        h.World.Shutdown();
        Assert.True(camera.IsDestroyed);
        Assert.Empty(h.World.Objects);
        h.Dispose();
    }
}
