namespace Vondrapix.Resources.Art.Monsters;

public enum MonsterMouth
{
    Smile,
    /// <summary>Open and laughing, with a tongue.</summary>
    Open,
    /// <summary>A smile with two little fangs.</summary>
    Fangs,
    /// <summary>A wide grin with a row of square teeth.</summary>
    Grin,
    /// <summary>A small round "oh".</summary>
    Oh,
}
