namespace Vondrapix.Other.Dinosaurs;

/// <summary>The letter shown for one dinosaur.</summary>
public sealed class DinoLetter
{
    public DinosaursEnum Dino;
    public string Letter;

    public DinoLetter() { }

    public DinoLetter(DinosaursEnum dino, string letter)
    {
        Dino = dino;
        Letter = letter;
    }
}
