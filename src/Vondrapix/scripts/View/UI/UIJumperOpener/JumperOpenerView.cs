/*
 * Offers a way into the Jumper, and either button leaves through destroy requests on the
 * dispatcher. The close button removes this screen alone; the other removes it with DinoUI, the
 * start screen and UICamera, and only then sends E_Jumper_Open with the character.
 */
using Vondrapix.ControllerCommands.ResoursePrefab;
using Vondrapix.Engine.Ui;
using Vondrapix.Other.Seazons;

namespace Vondrapix.View.UI.UIJumperOpener;

/// <summary>A small offer screen that starts the Jumper for one fixed character.</summary>
public class JumperOpenerView : BaseView
{
    public Button JumperButton;
    public Button CloseButton;

    public void LoadView()
    {
        AddListenerToButton(JumperButton, OnJumperButtonClicked);
        AddListenerToButton(CloseButton, CloseButtonClicked);
    }

    /// <summary>
    /// LoadView adds nothing to the dispatcher, so there is nothing to take off.
    /// </summary>
    public void RemoveView() { }

    public void CloseButtonClicked() => dispatcher?.Dispatch(EventGlobal.E_DestroyResourcePrefabCommand, UIScreenResourcePath.UIJumperOpener);

    public void OnJumperButtonClicked()
    {
        foreach (var path in new[] { UIScreenResourcePath.UIJumperOpener, UIScreenResourcePath.DinoUI, UIScreenResourcePath.UIStartScreen, UIScreenResourcePath.UICamera })
            dispatcher?.Dispatch(EventGlobal.E_DestroyResourcePrefabCommand, path);
        dispatcher?.Dispatch(EventGlobal.E_Jumper_Open, Season3Works.Supermen);
    }
}
