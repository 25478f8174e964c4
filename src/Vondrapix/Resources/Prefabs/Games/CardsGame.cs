/*
 * Builds the jigsaw world as one object tree and hands its parts to the behaviours that use them.
 * Build makes the root and its PuzzleGameBehaviour first, then adds the camera, piece library,
 * board, final picture and tray in turn, storing references as it goes. The root's behaviour holds
 * the camera, board, tray and pictures, while JigsawPuzzleMain on the board holds the final image
 * and the tray anchors. Positions are relative to the parent given to Child, and the root itself
 * is left where it was created.
 */
using System.Numerics;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Other.MiniGames.PuzzleGame;
using Vondrapix.Resources.Art;
using Vondrapix.Resources.Art.Puzzles;
using Vondrapix.Resources.Prefabs.Games.Jigsaw;

namespace Vondrapix.Resources.Prefabs.Games;

/// <summary>
/// The jigsaw world: its camera, the piece library, the board (seen from its front, so turned half
/// round), the final picture over it and the tray of three anchors at the right edge.
/// </summary>
public static class CardsGame
{
    /// <summary>
    /// The board and the final picture share these two values, and the tray shares BoardY, so
    /// changing them keeps the parts lined up.
    /// </summary>
    public const float BoardX = -3.6f;
    public const float BoardY = -0.5f;

    [Template("Prefabs/Games/CardsGame")]
    public static GameObject Build()
    {
        var root = new GameObject("CardsGame");
        var game = root.AddComponent<PuzzleGameBehaviour>();

        var camGo = Child(root, "GameCamera", new Vector3(0, 0, -30));
        var camera = camGo.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = PuzzleCameraFit.MinHalfHeight;
        camera.BackgroundColor = Color.Hex("#BDE8FF");
        // above the menu camera should one still be open
        camera.Depth = 1;
        // With the camera at z -30 these planes cover z -29 to 30, which takes in the board at 0
        // and the final picture at -1.
        camera.NearClipPlane = 1f;
        camera.FarClipPlane = 60f;
        camGo.AddComponent<PuzzleCameraFit>();
        game.GameCamera = camera;

        var library = Child(root, JigsawMain.ObjectName, Vector3.Zero);
        var main = library.AddComponent<JigsawMain>();
        main.jigsaw = JigsawMain.BuildLibrary(library.Transform);
        main.scatteredPieces = new Material(Color.White, "scatteredPieces") { Rim = 0f };
        JigsawPuzzleMain.SetHighlight(main.scatteredPieces, 0.4f);
        main.pieceBase = new Material(Color.Hex("#C99A6B"), "pieceBase") { Rim = 0.2f };
        main.sampleImage = new Material(Color.White.WithAlpha(0.3f), "sampleImage") { Rim = 0f };
        main.linesHorizontal = new Material(Color.White.WithAlpha(0.35f), "linesHorizontal") { Rim = 0f };
        main.linesVertical = new Material(Color.White.WithAlpha(0.35f), "linesVertical") { Rim = 0f };

        var board = Child(root, "Puzzle", new Vector3(BoardX, BoardY, 0));
        // The half turn reverses the board's x and z axes. With the x scale of 10, a child at
        // local x 0.1 ends up one unit to the left of BoardX, not to the right.
        board.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        board.Transform.LocalScale = new Vector3(10, 8, 0.2f);
        board.AddComponent<MeshFilter>().Mesh = Primitives.Box();
        board.AddComponent<MeshRenderer>().SharedMaterial = new Material(Color.Hex("#F4F1EA"), "board") { Rim = 0f, Outline = 0.04f };
        var jigsaw = board.AddComponent<JigsawPuzzleMain>();
        jigsaw.PiecePlacedVFX = JigsawEffects.PlacedPath;
        jigsaw.PieceShowVFX = JigsawEffects.ShowPath;
        game.puzzle = board;
        game.jigsawPuzzle = jigsaw;

        // It lies one unit nearer the camera than the board and starts with alpha 0, so it covers
        // the board without being seen until its alpha is raised.
        var final = Child(root, "FinalImage", new Vector3(BoardX, BoardY, -1f));
        var finalRenderer = final.AddComponent<SpriteRenderer>();
        finalRenderer.Color = Color.White.WithAlpha(0f);
        finalRenderer.SortingOrder = 10;
        jigsaw.FinalImageRenderer = finalRenderer;

        var tray = Child(root, "RightContainer", new Vector3(8.5f, BoardY, 0));
        // The anchors go into the list from top to bottom at local y 3.3, 0.55 and -2.2. In the
        // root's space that is x 3.5 and y 2.8, 0.05 and -2.7.
        for (var i = 0; i < 3; i++)
        {
            // an anchor is a piece's top-left corner: the piece hangs right and down from it
            var anchor = Child(tray, "Anchor" + (i + 1), new Vector3(-5.0f, 3.3f - i * 2.75f, 0));
            jigsaw.PuzzlePieceAnchor.Add(anchor.Transform);
        }
        game.RightContainerTransform = tray.Transform;

        foreach (var work in ArtPaths.Works)
        {
            var sprite = GameResources.Registry.LoadSpriteLater($"{PuzzleArt.Folder}/{work}", PuzzlePictures.Width, PuzzlePictures.Height);
            // A picture that gives null is skipped, so an index into images matches the order of
            // Works only while none is missing.
            if (sprite != null) game.images.Add(sprite);
        }
        return root;
    }

    private static GameObject Child(GameObject parent, string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform);
        go.Transform.LocalPosition = position;
        return go;
    }
}
