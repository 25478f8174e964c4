/*
 * Exercises the life cycle shared by a screen's view and its mediator, using a test screen that
 * counts its LoadView and RemoveView calls. OpenScreen starts the app, registers the templates,
 * opens the plain screen by event and runs one frame, because LoadView has not run before that.
 * Each test then toggles, destroys or wires the view and reads the counters or the log, and
 * disposes the harness it was handed.
 */
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Models;
using Vondrapix.Tests.Harness;

namespace Vondrapix.Tests.Framework;

public class MediatorTests
{
    private static (AppHarness h, TestScreenView view) OpenScreen()
    {
        var h = new AppHarness().Started();
        TestScreens.Register(h.Context);
        h.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel(TestScreens.Plain));
        h.Frames(1);
        return (h, h.Find("TestScreen").GetComponentInChildren<TestScreenView>());
    }

    [Fact]
    public void DisableAndEnableRunRemoveViewThenLoadViewOnceEach()
    {
        var (h, view) = OpenScreen();
        using (h)
        {
            Assert.Equal(1, view.Loads);
            view.GameObject.SetActive(false);
            Assert.Equal(1, view.Removes);
            view.GameObject.SetActive(true);
            Assert.Equal(2, view.Loads);
            Assert.Equal(1, view.Removes);
        }
    }

    [Fact]
    public void DestroyingAScreenRunsRemoveViewOnce()
    {
        var (h, view) = OpenScreen();
        using (h)
        {
            h.Dispatch(EventGlobal.E_DestroyResourcePrefabCommand, TestScreens.Plain);
            h.Frames(1);
            Assert.True(view.IsDestroyed);
            // Disabling alone already runs RemoveView, so this pins that destroying an active
            // screen does not add a second call.
            Assert.Equal(1, view.Removes);
        }
    }

    [Fact]
    public void TheMediatorListensToTheBackKeyOnlyAfterItWasEnabledAgain()
    {
        var (h, view) = OpenScreen();
        using (h)
        {
            h.Dispatch(EventGlobal.E_AppBackButton);
            Assert.False(h.Log.Contains("Escape Key EVENT DISABLE"));
            view.GameObject.SetActive(false);
            view.GameObject.SetActive(true);
            h.Dispatch(EventGlobal.E_AppBackButton);
            // A count of exactly 1 also shows that enabling again adds a single listener, not one
            // on top of another.
            Assert.Equal(1, h.Log.Count("Escape Key EVENT DISABLE"));
        }
    }

    [Fact]
    public void WiringAButtonTwiceKeepsOneRunTimeListenerBesideTheTemplateOnes()
    {
        var (h, view) = OpenScreen();
        using (h)
        {
            var go = new GameObject("Btn", ui: true);
            var button = go.AddComponent<Button>();
            var calls = new List<string>();
            button.OnClick.AddPersistentListener(() => calls.Add("template"));
            view.AddListenerToButton(button, () => calls.Add("first"));
            // The second wiring replaces the first run-time listener, so "first" does not run,
            // while the persistent listener stays and is called before it.
            view.AddListenerToButton(button, () => calls.Add("second"));
            button.OnClick.Invoke();
            Assert.Equal(new[] { "template", "second" }, calls);
            // A null button must be accepted without an exception; reaching the end of the test is
            // the check.
            view.AddListenerToButton(null, () => { });
        }
    }
}
