using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Resources;

namespace Vondrapix.Other.Dinosaurs;

/// <summary>A letter per dinosaur, loaded on first use and kept for the run.</summary>
public sealed class DinosaurLetterScriptableObject
{
    private const string _resourcePath = "Data/DinosaursLetters";
    private static DinosaurLetterScriptableObject _instance;

    public List<DinoLetter> LetterList = new();

    /// <summary>The letter of the first record for the dinosaur, or null when it has none.</summary>
    public static string GetLetter(DinosaursEnum dino) => Instance.LetterList.FirstOrDefault(l => l != null && l.Dino == dino)?.Letter;

    /// <summary>Forget the loaded copy (a new run in the same process).</summary>
    public static void ResetCache() => _instance = null;

    private static DinosaurLetterScriptableObject Instance => _instance ??= Load();

    private static DinosaurLetterScriptableObject Load()
    {
        var asset = GameResources.Load<DinosaurLetterScriptableObject>(_resourcePath);
        if (asset == null)
        {
            Log.Error($"Data asset '{_resourcePath}' not found; no dinosaur has a letter");
            return new DinosaurLetterScriptableObject();
        }
        return new DinosaurLetterScriptableObject
        {
            LetterList = asset.LetterList.Where(l => l != null).Select(l => new DinoLetter(l.Dino, l.Letter)).ToList(),
        };
    }
}
