/*
 * Shows the promotion rules and leads to an outside page only by way of the parent gate.
 * OnPromoButton opens the gate with two actions, and OpenPromoPage runs as the one for a right
 * answer. The address is read from AppSettings when the view is constructed, and a blank one ends
 * in a warning instead of a link.
 */
using Vondrapix.ControllerCommands.EventTracking;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Mvcs;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Storage;
using Vondrapix.Engine.Ui;
using Vondrapix.Models;
using Vondrapix.Services.Settings;
using Vondrapix.Services.Sound;

namespace Vondrapix.View.UI.UIPromoRules;

/// <summary>
/// The promotion's rules, and behind the parent gate a link to the brand's promotion page.
/// Lifecycle: the mediator calls <see cref="LoadView"/> when the object starts and <see cref="RemoveView"/> when it goes.
/// </summary>
public class UIPromoRulesView : ClosableView
{
    public const string PrefabPath = "Prefabs/UI/UIPromoRules";
    public const string PromoButtonPrefsKey = "promo_button";
    private const string GatePath = "Prefabs/UI/UIParentGate";

    public Button HomeButton;
    public Button PromoButton;

    /// <summary>The brand's promotion page; the deployment sets it.</summary>
    public string PromoURL = AppSettings.Get(AppSettings.PhotosUrlKey) ?? "";

    public void LoadView()
    {
        AddListenerToButton(HomeButton, OnBackButton);
        AddListenerToButton(PromoButton, OnPromoButton);
        ListenBackKey();
        Show(null);
    }

    public void RemoveView()
    {
        StopBackKey();
    }

    public override void OnBackButton()
    {
        // Lets one close through, so quick taps do not start a second hide.
        if (!BeginClose()) return;
        SFXManager.PlaySFX("button");
        Hide(() => dispatcher?.Dispatch(EventGlobal.E_DestroyResourcePrefabCommand, new ResourcePrefabModel(PrefabPath)));
    }

    public void OnPromoButton()
    {
        if (IsClosing) return;
        SFXManager.PlaySFX("button");
        // Records the tap itself, before the gate is answered, so the mark stays even when the
        // parent backs out.
        Prefs.SetInt(PromoButtonPrefsKey, 1);
        Prefs.Save();
        // The second action, for a wrong answer or back, asks for this screen to be opened again.
        dispatcher?.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel(GatePath,
            new ParentGateAction(OpenPromoPage,
                () => dispatcher?.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel(PrefabPath)))));
    }

    private void OpenPromoPage()
    {
        if (string.IsNullOrWhiteSpace(PromoURL))
        {
            Log.Warning($"Promotion rules: no promotion page set ({AppSettings.PhotosUrlKey}); nothing opened");
            return;
        }
        MainContextView.DispatchStrangeEvent(EventGlobal.E_FirebaseLogEvent, new LogEventCommand.EventInfo("OpenPromo"));
        UrlOpener.Open(PromoURL);
    }
}
