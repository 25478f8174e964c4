using System.Collections.Concurrent;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Other.MiniGames.PuzzleGame;

/// <summary>
/// The piece library on the object named "JigsawMain": 25 base pieces "11" to "55" (base row, base
/// column) under <see cref="jigsaw"/>, each with nine shapes named id + edge kind. Start registers the
/// base pieces; a shape's mesh is made the first time a board asks for it and kept for the process.
/// </summary>
public class JigsawMain : Behaviour
{
    public const string ObjectName = "JigsawMain";

    public static readonly string[] Kinds = { "TL", "T", "TR", "L", "C", "R", "BL", "B", "BR" };

    private static readonly ConcurrentDictionary<string, Mesh> Meshes = new();

    public GameObject jigsaw;
    public Material linesHorizontal;
    public Material linesVertical;
    public Material sampleImage;
    public Material scatteredPieces;
    public Material pieceBase;

    /// <summary>A layer number, not a mask: pieces and the drag plane go on it.</summary>
    public int layerMask = 31;

    public readonly Dictionary<string, Transform> basePieceTransforms = new();

    private bool _isValid;

    public bool isValid => _isValid;

    protected override void Start() => Register();

    /// <summary>Maps "11" to "55" to their base pieces; valid only when none is missing.</summary>
    public void Register()
    {
        basePieceTransforms.Clear();
        var valid = true;
        for (var r = 1; r <= 5; r++)
        for (var c = 1; c <= 5; c++)
        {
            var id = $"{r}{c}";
            var found = GetBase(id);
            basePieceTransforms[id] = found;
            if (found == null) valid = false;
        }
        _isValid = valid;
    }

    public Transform GetBase(string id)
    {
        if (jigsaw == null || id == null) return null;
        foreach (var child in jigsaw.Transform.Children)
            if (child.GameObject.Name == id) return child;
        return null;
    }

    /// <summary>The shape of a base piece in an edge kind, its mesh made on first use; null when either is unknown.</summary>
    public Transform GetPiece(string id, string kind)
    {
        if (id == null || kind == null || !basePieceTransforms.TryGetValue(id, out var basePiece) || basePiece == null) return null;
        var name = id + kind.ToUpperInvariant();
        foreach (var child in basePiece.Children)
        {
            if (child.GameObject.Name != name) continue;
            var filter = child.GameObject.GetComponent<MeshFilter>();
            if (filter != null && filter.Mesh == null) filter.Mesh = MeshOf(id, kind.ToUpperInvariant());
            return child;
        }
        return null;
    }

    /// <summary>The shared mesh of a library shape (null for an id that is not two digits 1 to 5 or an unknown kind).</summary>
    public static Mesh MeshOf(string id, string kind)
    {
        if (id is not { Length: 2 } || id[0] is < '1' or > '5' || id[1] is < '1' or > '5' || Array.IndexOf(Kinds, kind) < 0) return null;
        return Meshes.GetOrAdd(id + kind, _ => JigsawPieceMesh.Build(id[0] - '0', id[1] - '0', kind));
    }

    /// <summary>Forget the made meshes (a benchmark measures making them).</summary>
    public static void ClearMeshCache() => Meshes.Clear();

    /// <summary>The library's tree: 25 base pieces with their nine shapes each, hidden under a parent.</summary>
    public static GameObject BuildLibrary(Transform parent)
    {
        var library = new GameObject("Jigsaw");
        library.Transform.SetParent(parent);
        for (var r = 1; r <= 5; r++)
        for (var c = 1; c <= 5; c++)
        {
            var id = $"{r}{c}";
            var basePiece = new GameObject(id);
            basePiece.Transform.SetParent(library.Transform);
            foreach (var kind in Kinds)
            {
                var shape = new GameObject(id + kind);
                shape.Transform.SetParent(basePiece.Transform);
                shape.AddComponent<MeshFilter>();
            }
        }
        // the shapes are only copied, never drawn themselves
        library.SetActive(false);
        return library;
    }
}
