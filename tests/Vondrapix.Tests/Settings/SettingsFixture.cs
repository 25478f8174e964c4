/*
 * Brings the app to an open settings screen and records the addresses, analytics events and screen
 * requests that follow. The constructor's order matters: the open screens are noted first, then
 * the links are written, the recorders attached and beforeOpen run, and only then is the settings
 * prefab requested. Tests drive the app through H and compare the lists; disposing the fixture
 * disposes the harness.
 */
using Vondrapix.ControllerCommands.EventTracking;
using Vondrapix.Engine.Platform;
using Vondrapix.Models;
using Vondrapix.Services.Settings;
using Vondrapix.Tests.Harness;

namespace Vondrapix.Tests.Settings;

/// <summary>The app with the settings open, links set in the deployment file, and what leaves the app written down.</summary>
public sealed class SettingsFixture : IDisposable
{
    public const string SettingsPath = "Prefabs/UI/UISettings";

    public AppHarness H { get; }
    public List<string> Opened { get; } = new();
    public List<string> Events { get; } = new();
    /// <summary>
    /// Holds "open" or "close" plus the prefab name in the order of dispatch, so tests can check
    /// order as well as content.
    /// </summary>
    public List<string> Requests { get; } = new();

    /// <summary>Screens the start-up opened; <see cref="Screens"/> leaves them out.</summary>
    public IReadOnlyList<string> Baseline { get; }

    /// <summary>
    /// Worked out anew on each read. Except is a set difference: a name that was open at start-up
    /// never appears, and a name open twice appears once.
    /// </summary>
    public IReadOnlyList<string> Screens => H.OpenScreens.Except(Baseline).ToList();

    public SettingsFixture(bool withLinks = true, Action beforeOpen = null)
    {
        H = new AppHarness().Started();
        // the first run's intro would cover the screen under test
        if (H.Find("UIIntroTutorial") is { } intro) Engine.Scene.EngineObject.Destroy(intro);
        H.Frames(1);
        // Taken after the intro is destroyed and a frame has passed, so that the intro is not
        // counted as a start-up screen.
        Baseline = H.OpenScreens;
        if (withLinks)
        {
            File.WriteAllText(Path.Combine(H.DataDir, AppSettings.FileName),
                "{\"www_url\":\"https://brand.test/\",\"photos_url\":\"https://photos.test/brand\",\"privacy_url\":\"https://maker.test/privacy\",\"social_url\":\"https://social.test/brand\"}");
            // Without the reset, settings read during start-up would stay in use and the links
            // would not be seen.
            AppSettings.Reset();
        }
        UrlOpener.Launcher = url => Opened.Add(url);
        var d = H.Dispatcher;
        d.AddListener(EventGlobal.E_FirebaseLogEvent, e => Events.Add(((LogEventCommand.EventInfo)e.data).name));
        d.AddListener(EventGlobal.E_InstantiateResourcePrefabCommand, e => Requests.Add("open " + ((ResourcePrefabModel)e.data).PrefabName));
        d.AddListener(EventGlobal.E_DestroyResourcePrefabCommand, e => Requests.Add("close " + ((ResourcePrefabModel)e.data).PrefabName));
        // Runs with the app started but the settings not yet open, so saved values set here are
        // what the view reads on opening.
        beforeOpen?.Invoke();
        H.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel(SettingsPath));
        H.Seconds(0.6f);
        // Drops the fixture's own opening request, leaving only what the test causes.
        Requests.Clear();
    }

    /// <summary>Answer the open parent gate rightly or wrongly.</summary>
    public void AnswerGate(bool right)
    {
        var gate = H.Find("UIParentGate").GetComponent<View.UI.UIParentGate.UIParentGateView>();
        var labels = gate.AnswerButtons.Select(b => int.Parse(b.MainText.Text)).ToList();
        var index = labels.IndexOf(gate.CorrectAnswer);
        // A wrong answer is the button after the right one, wrapping at four: if the right one is
        // index 3, index 0 is chosen and "Answer1" is clicked, as the button names count from 1.
        if (!right) index = (index + 1) % 4;
        H.Click("Answer" + (index + 1));
        H.Seconds(0.6f);
        H.Frames(1);
    }

    public void Dispose() => H.Dispose();
}
