using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Models;
using Vondrapix.View.UI.UIStartScreen;

namespace Vondrapix.View.UI.UICollection;

/// <summary>
/// The card album: a dinosaur tab and a monster tab (each a <see cref="UICollectionPart"/>), the tab
/// buttons and the home button back to the menu's collection room.
/// </summary>
public class UICollectionView : BaseView
{
    public const string ScreenPath = "Prefabs/UI/UICollection";
    public const string StartScreenPath = "Prefabs/UI/UIStartScreen";

    public Button HomeButton;
    public Button DinosaursButton;
    public Button MonstersButton;
    public UICollectionPart DinoPart;
    public UICollectionPart MonsterPart;

    /// <summary>Strong while their tab is the one shown, paper-coloured otherwise.</summary>
    public UICollectionTabLook DinosaursTabLook;
    public UICollectionTabLook MonstersTabLook;

    private bool _leaving;

    public void LoadView()
    {
        _leaving = false;
        AddListenerToButton(HomeButton, OnHomeButton);
        AddListenerToButton(DinosaursButton, OnDinosaursButton);
        AddListenerToButton(MonstersButton, OnMonstersButton);
        ShowTab(true);
        Show(null);
    }

    public void RemoveView() { }

    public void OnHomeButton()
    {
        // a second tap while the screen slides out must not open the menu twice
        if (_leaving) return;
        _leaving = true;
        Hide(() =>
        {
            dispatcher.Dispatch(EventGlobal.E_DestroyResourcePrefabCommand, ScreenPath);
            dispatcher.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand,
                new ResourcePrefabModel(StartScreenPath, UIStartScreenView.MainMenuRoom.Collection));
        });
    }

    public void OnDinosaursButton() => ShowTab(true);

    public void OnMonstersButton() => ShowTab(false);

    private void ShowTab(bool dinosaurs)
    {
        DinoPart?.GameObject.SetActive(dinosaurs);
        MonsterPart?.GameObject.SetActive(!dinosaurs);
        DinosaursTabLook?.SetSelected(dinosaurs);
        MonstersTabLook?.SetSelected(!dinosaurs);
    }
}
