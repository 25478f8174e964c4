/*
 * Helps tests open the parent gate, read its question and work out the answer. Open dispatches the
 * prefab with an action that adds "correct" or "back" to the caller's list; Question parses the
 * text shown, and Solve computes the result to look for among Labels.
 */
using System.Text.RegularExpressions;
using Vondrapix.Engine.Platform;
using Vondrapix.Models;
using Vondrapix.Tests.Harness;
using Vondrapix.View.UI.UIParentGate;

namespace Vondrapix.Tests.ParentGate;

/// <summary>Opens the parent gate with a recording action and reads what it shows.</summary>
public static class GateFixture
{
    public const string Path = "Prefabs/UI/UIParentGate";

    public static UIParentGateView Open(AppHarness h, List<string> said, int? seed = null)
    {
        // Seeding has to come before the dispatch to affect what is drawn while the gate opens.
        if (seed.HasValue) RandomSource.Seed(seed.Value);
        var action = new ParentGateAction(() => said.Add("correct"), () => said.Add("back"));
        h.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel(Path, action));
        h.Seconds(0.6f);
        return h.Find("UIParentGate").GetComponent<UIParentGateView>();
    }

    public static int[] Labels(UIParentGateView view) => view.AnswerButtons.Select(b => int.Parse(b.MainText.Text)).ToArray();

    /// <summary>The question's second line split into its operands and operator.</summary>
    public static (int A, char Op, int B) Question(UIParentGateView view)
    {
        // A second line of "7 - 3 = ?" gives (7, '-', 3), which Solve turns into 4; either operand
        // may be negative.
        var m = Regex.Match(view.MainText.Text, @"\n(-?\d+) (.) (-?\d+) = \?$");
        Assert.True(m.Success, $"question reads '{view.MainText.Text}'");
        return (int.Parse(m.Groups[1].Value), m.Groups[2].Value[0], int.Parse(m.Groups[3].Value));
    }

    public static int Solve((int A, char Op, int B) q) => q.Op switch
    {
        '+' => q.A + q.B,
        '-' => q.A - q.B,
        '*' => q.A * q.B,
        _ => q.A,
    };
}
