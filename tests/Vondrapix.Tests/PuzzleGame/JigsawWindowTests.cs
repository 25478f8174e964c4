/*
 * Drives a real window through one drag of a jigsaw piece and checks the outcome both in the
 * board's state and in the pixels on screen. The test boots the app, opens the puzzle, takes a
 * screenshot, replays a parsed drag script and takes a second screenshot. Run gives the opened
 * board time to settle, and ToWindow turns board positions into the pixel coordinates the script
 * needs. Results are copied into locals before the world shuts down, so the image comparison works
 * from those and the two saved files.
 */
using System.Globalization;
using System.Numerics;
using SkiaSharp;
using Vondrapix.Engine.Backends.Raylib;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Scripting;
using Vondrapix.Models;
using Vondrapix.Other.MiniGames.PuzzleGame;
using Vondrapix.Other.Seazons;
using Vondrapix.Tests.Window;

namespace Vondrapix.Tests.PuzzleGame;

public class JigsawWindowTests
{
    [WindowFact]
    public void A_piece_dragged_by_the_script_onto_its_cell_snaps_in_and_shows_there()
    {
        var dir = Path.Combine(Path.GetTempPath(), "vondrapix-window-tests");
        Directory.CreateDirectory(dir);
        var before = Path.Combine(dir, "jigsaw-before.png");
        var after = Path.Combine(dir, "jigsaw-placed.png");
        // Shots from an earlier run are removed, otherwise a run that saved nothing could still
        // pass on the old files.
        foreach (var f in new[] { before, after })
            if (File.Exists(f)) File.Delete(f);
        VondrapixApp.ResetStatics();
        // A new folder for each run keeps saved progress from another run out of this one; it has
        // to be set before Boot.
        Application.PersistentDataPath = Directory.CreateTempSubdirectory("vondrapix-jigsaw-").FullName;
        Vector2 target;
        bool placed;
        int placedCount;
        using (var backend = new RaylibBackend(1280, 720, "Vondrapix jigsaw"))
        using (var world = new World(backend))
        {
            JigsawFixture.QuietStart();
            VondrapixApp.Boot(world);
            world.RunFrame();
            world.RunFrame();
            // Seeded before the puzzle opens, so that what it draws from RandomSource repeats from
            // run to run.
            RandomSource.Seed(3);
            StarCollector.CurrentWork = Season3Works.Chef;
            StarCollector.IsInnerGame = true;
            JigsawFixture.OpenPuzzle();
            Run(world, 1.0);
            var board = GameObject.FindObjectOfType<JigsawPuzzleMain>();
            var camera = GameObject.Find("GameCamera").GetComponent<Camera>();
            Assert.True(board.PuzzleMode == 1, $"board mode {board.PuzzleMode}");
            var piece = board.TrayPieces.First(p => p != null);
            var cell = board.CellOf(piece);
            var from = ToWindow(camera, board.CentreOf(piece.Position), backend.ScreenHeight);
            target = ToWindow(camera, board.CentreOf(board.CellPosition(cell.X, cell.Y)), backend.ScreenHeight);
            world.RequestScreenshot(before);
            world.RunFrame();

            // Invariant culture and the :0 format give whole pixels whatever the machine's locale,
            // so 412.6 is written as 413.
            var script = ScriptParser.Parse("drag.txt", new[]
            {
                string.Create(CultureInfo.InvariantCulture, $"drag {from.X:0} {from.Y:0} {target.X:0} {target.Y:0} 0.5"),
                "wait 0.4",
            });
            var runner = new ScriptRunner(world, script, _ => null);
            // The guard stops a script that does not finish after 600 frames, so the test ends in
            // an assertion instead of hanging.
            for (var guard = 0; guard < 600 && runner.BeforeFrame(); guard++) world.RunFrame();
            Assert.False(runner.Failed, string.Join("; ", runner.Failures));
            placed = piece.Parent?.GameObject.Name == JigsawPuzzle.PuzzleContainerName;
            placedCount = board.piecesPlaced;
            world.RequestScreenshot(after);
            world.RunFrame();
            world.Shutdown();
        }
        VondrapixApp.ResetStatics();

        Assert.True(placed, "the dragged piece went back to the tray");
        Assert.Equal(1, placedCount);
        using var shotBefore = SKBitmap.Decode(before);
        using var shotAfter = SKBitmap.Decode(after);
        // the cell showed the faint guide picture on the board; now the full-strength piece covers it
        var change = 0.0;
        // Offsets -10, -5, 0, 5 and 10 on both axes give 25 samples. Each adds its three channel
        // differences, so a mean of 11 per channel gives 33 and passes, while 10 gives exactly 30
        // and fails.
        for (var dy = -10; dy <= 10; dy += 5)
        for (var dx = -10; dx <= 10; dx += 5)
        {
            var was = shotBefore.GetPixel((int)target.X + dx, (int)target.Y + dy);
            var now = shotAfter.GetPixel((int)target.X + dx, (int)target.Y + dy);
            change += Math.Abs(was.Red - now.Red) + Math.Abs(was.Green - now.Green) + Math.Abs(was.Blue - now.Blue);
        }
        Assert.True(change / 25 > 30, $"the cell at {target} changed by {change / 25:0} per pixel");
    }

    private static void Run(World world, double seconds)
    {
        var end = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < end) world.RunFrame();
    }

    // window pixels with y down, as scripts give them
    private static Vector2 ToWindow(Camera camera, Vector3 world, int height)
    {
        // Screen points count y from the bottom: at height 720, a y of 700 becomes 20 from the
        // top.
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, height - p.Y);
    }
}
