using System.Globalization;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Mvcs;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Ui;
using Vondrapix.Models;
using Vondrapix.Services.Localization;
using Vondrapix.Services.Sound;

namespace Vondrapix.View.UI.UIParentGate;

/// <summary>
/// A sum a young child is not expected to solve, in front of links and forms for grown-ups. A right
/// answer runs the opener's correct action, a wrong one or back runs its back action; either way the
/// gate closes. The four answers are consecutive numbers placed around the right one at a random
/// offset, so neither the order nor the size of a number gives the answer away.
/// </summary>
public class UIParentGateView : BaseView
{
    public const string PrefabPath = "Prefabs/UI/UIParentGate";

    /// <summary>Every answer taps the same way, so the sound gives nothing away.</summary>
    public const string AnswerSoundKey = "gate_answer";

    public Button BackButton;
    public UiText MainText;
    public List<UIParentGateButton> AnswerButtons = new();
    public string LocalizationKey = "UIParentGate_SelectAnswer";
    public List<char> Actions = new() { '+', '-', '*' };
    public (int x, int y) MinMaxValues = (2, 15);

    private bool _closing;
    private PlainListener _onAppBack;

    /// <summary>The number that opens the gate for the question on screen.</summary>
    public int CorrectAnswer { get; private set; }

    public void LoadView()
    {
        _closing = false;
        AddListenerToButton(BackButton, OnBackButton);
        _onAppBack ??= OnAppBackButton;
        dispatcher?.AddListener(EventGlobal.E_AppBackButton, _onAppBack);

        var (min, max) = MinMaxValues.x <= MinMaxValues.y ? MinMaxValues : (MinMaxValues.y, MinMaxValues.x);
        var a = RandomSource.Range(min, max + 1);
        var b = RandomSource.Range(min, max + 1);
        var op = Actions is { Count: > 0 } ? Actions[RandomSource.Range(0, Actions.Count)] : '+';
        int d;
        switch (op)
        {
            case '*':
                b = RandomSource.Value > 0.5f ? 5 : RandomSource.Value > 0.5f ? 10 : 11;
                d = a * b;
                break;
            case '-':
                d = a - b;
                break;
            case '+':
                d = a + b;
                break;
            default:
                d = a;
                break;
        }
        SetQuestion(a, op, b, d);
        Show(null);
    }

    public void RemoveView()
    {
        if (_onAppBack != null) dispatcher?.RemoveListener(EventGlobal.E_AppBackButton, _onAppBack);
    }

    /// <summary>Write the question and deal the four answers onto the buttons.</summary>
    public void SetQuestion(int a, char op, int b, int answer)
    {
        CorrectAnswer = answer;
        if (MainText != null)
            MainText.Text = Language.Get(LocalizationKey) + string.Format(CultureInfo.InvariantCulture, "\n{0} {1} {2} = ?", a, op, b);

        var offset = RandomSource.Range(0, 4);
        var left = Enumerable.Range(0, 4).Select(i => answer - offset + i).ToList();
        if (AnswerButtons.Count > left.Count) Log.Warning($"UIParentGate: {AnswerButtons.Count} answer buttons, only four answers");
        foreach (var button in AnswerButtons)
        {
            if (button == null || left.Count == 0) continue;
            var index = RandomSource.Range(0, left.Count);
            var value = left[index];
            left.RemoveAt(index);
            button.SetText(value.ToString(CultureInfo.InvariantCulture));
            button.MainButton?.OnClick.RemoveAllListeners();
            Action outcome = value == answer ? OnCorrectButton : OnWrongButton;
            button.AddListenerToButton(() =>
            {
                if (!_closing) SFXManager.PlaySFX(AnswerSoundKey);
                outcome();
            });
        }
    }

    public void OnCorrectButton() => Close(true);

    public void OnWrongButton() => OnBackButton();

    public void OnBackButton() => Close(false);

    private void OnAppBackButton()
    {
        if (TopScreen.IsTopmost(this)) OnBackButton();
    }

    private void Close(bool correct)
    {
        // one outcome per opening, however fast the taps come
        if (_closing) return;
        _closing = true;
        Hide(() =>
        {
            if (EventData is ParentGateAction action)
            {
                try
                {
                    (correct ? action.OnCorrectAction : action.OnBackAction)?.Invoke();
                }
                catch (Exception e)
                {
                    Log.Exception("UIParentGate: the opener's action failed", e);
                }
            }
            dispatcher?.Dispatch(EventGlobal.E_DestroyResourcePrefabCommand, new ResourcePrefabModel(PrefabPath));
        });
    }
}
