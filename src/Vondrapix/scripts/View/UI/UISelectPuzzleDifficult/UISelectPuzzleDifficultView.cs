/*
 * Offers three difficulty buttons and a way back. LoadView wires the buttons; each difficulty
 * handler goes through LoadLevel, which stores the choice in a static of PuzzleGameBehaviour and
 * then swaps screens by dispatching open and destroy commands.
 */
using Vondrapix.Engine.Ui;
using Vondrapix.Models;
using Vondrapix.Other.MiniGames.PuzzleGame;
using Vondrapix.View.UI.UIMap;
using Difficulty = Vondrapix.Other.MiniGames.PuzzleGame.PuzzleGameBehaviour.PuzzleDifficult;

namespace Vondrapix.View.UI.UISelectPuzzleDifficult;

/// <summary>Starts a jigsaw at a chosen difficulty.</summary>
public class UISelectPuzzleDifficultView : BaseView
{
    private const string SelfPath = "Prefabs/UI/UISelectPuzzleDifficult";

    public Button HomeButton;
    public Button EasyButton;
    public Button NormalButton;
    public Button HardButton;

    public void LoadView()
    {
        AddListenerToButton(HomeButton, OnBackButton);
        AddListenerToButton(EasyButton, OnEasyButton);
        AddListenerToButton(NormalButton, OnNormalButton);
        AddListenerToButton(HardButton, OnHardButton);
    }

    public void RemoveView() { }

    public void OnEasyButton() => LoadLevel(Difficulty.Easy);

    public void OnNormalButton() => LoadLevel(Difficulty.Normal);

    public void OnHardButton() => LoadLevel(Difficulty.Hard);

    private void LoadLevel(Difficulty difficulty)
    {
        // Set before the game prefabs are opened, so the choice is in place while they are
        // created. It stays set even when the check below stops the change of screen.
        PuzzleGameBehaviour.Dificult = difficulty;
        // Checked before anything is opened or closed, so a refusal leaves this screen usable
        // instead of half replaced.
        if (!TemplateCheck.Available("UISelectPuzzleDifficult", "Prefabs/Games/CardsGame", "Prefabs/UI/UIPuzzleGame")) return;
        Open("Prefabs/Games/CardsGame");
        Open("Prefabs/UI/UIPuzzleGame");
        Close("Prefabs/UI/UISelectPuzzle");
        Close(SelfPath);
        Close("Prefabs/UICamera");
    }

    public void OnBackButton()
    {
        // The same guard as in LoadLevel: without the target template the player stays here.
        if (!TemplateCheck.Available("UISelectPuzzleDifficult", "Prefabs/UI/UISelectPuzzle")) return;
        Open("Prefabs/UI/UISelectPuzzle");
        Close(SelfPath);
    }

    private void Open(string path) => dispatcher?.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel(path));

    private void Close(string path) => dispatcher?.Dispatch(EventGlobal.E_DestroyResourcePrefabCommand, path);
}
