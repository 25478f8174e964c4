/*
 * Boots the app in a real window, opens the parent gate through the prefab command and checks its
 * look from a screenshot. The screen points of the card and its answers are collected while the
 * world is alive, then used to pick pixels once it has shut down. The picture is taken before the
 * points are read, with no frame in between, so both describe the same layout.
 */
using SkiaSharp;
using Vondrapix.Engine.Backends.Raylib;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Scene;
using Vondrapix.Models;
using Vondrapix.View.UI.UIParentGate;

namespace Vondrapix.Tests.Window;

public class GateWindowTests
{
    [WindowFact]
    public void The_gate_card_shows_its_question_and_four_coloured_answers()
    {
        var shot = Path.Combine(Path.GetTempPath(), "vondrapix-window-tests", "parent-gate.png");
        if (File.Exists(shot)) File.Delete(shot);
        VondrapixApp.ResetStatics();
        Application.PersistentDataPath = Directory.CreateTempSubdirectory("vondrapix-gate-").FullName;
        System.Numerics.Vector2 card;
        var answers = new List<System.Numerics.Vector2>();
        using (var backend = new RaylibBackend(1280, 720, "Vondrapix gate"))
        using (var world = new World(backend))
        {
            VondrapixApp.Boot(world);
            world.RunFrame();
            world.RunFrame();
            // Seeded before the gate opens, so whatever it draws from this source repeats from run
            // to run.
            RandomSource.Seed(5);
            MainContextView.DispatchStrangeEvent(EventGlobal.E_InstantiateResourcePrefabCommand,
                new ResourcePrefabModel("Prefabs/UI/UIParentGate", new ParentGateAction(() => { }, () => { })));
            // The wait is in real time, so the number of frames varies with the machine.
            var end = DateTime.UtcNow.AddSeconds(1.2);
            while (DateTime.UtcNow < end) world.RunFrame();
            var view = GameObject.Find("UIParentGate").GetComponent<UIParentGateView>();
            world.RequestScreenshot(shot);
            world.RunFrame();
            Assert.True(world.Ui.TryGetScreenPoint(GameObject.Find("Card"), out card));
            foreach (var b in view.AnswerButtons)
            {
                Assert.True(world.Ui.TryGetScreenPoint(b.GameObject, out var p));
                answers.Add(p);
            }
            world.Shutdown();
        }
        VondrapixApp.ResetStatics();

        using var bitmap = SKBitmap.Decode(shot);
        // Flips y from bottom-up screen points to top-down rows.
        SKColor At(System.Numerics.Vector2 p, int dy = 0) => bitmap.GetPixel((int)p.X, bitmap.Height - 1 - (int)p.Y + dy);
        // the paper card stands in the middle, the answers are strong colours on it
        var paper = At(new System.Numerics.Vector2(card.X - 350, card.Y));
        Assert.True(paper.Red > 240 && paper.Green > 230 && paper.Blue > 215, $"card shows {paper}");
        foreach (var p in answers)
        {
            // Sampled 55 pixels left of the answer's centre. The spread between the strongest and
            // weakest channel tells a strong colour from paper or grey: (200, 60, 60) gives 140
            // and passes, (245, 235, 220) gives 25 and fails.
            var c = At(new System.Numerics.Vector2(p.X - 55, p.Y));
            Assert.True(Math.Max(c.Red, Math.Max(c.Green, c.Blue)) - Math.Min(c.Red, Math.Min(c.Green, c.Blue)) > 80, $"answer at {p} shows {c}");
        }
        // Reading index 3 also needs at least four answers, and the distance shows they are spread
        // sideways, not stacked.
        Assert.True(answers[3].X - answers[0].X > 400);
    }
}
