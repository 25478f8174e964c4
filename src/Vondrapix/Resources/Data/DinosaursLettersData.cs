/*
 * Produces the list that pairs each listed dinosaur with the initial of its Ukrainian name. The
 * table is the only input: Create walks it in order and cuts one letter from each name, so the
 * result has the same order and count. Adding a dinosaur takes one new row and no other change
 * here.
 */
using Vondrapix.Engine.Resources;
using Vondrapix.Other.Dinosaurs;

namespace Vondrapix.Resources.Data;

/// <summary>Each dinosaur's letter: the first letter of its Ukrainian name (Тиранозавр gives "Т").</summary>
public static class DinosaursLettersData
{
    /// <summary>
    /// Full names are kept because the letter cannot be worked out from the enum member:
    /// Carnotaurus gives "К" but Ceratosaurus gives "Ц". Letters repeat, with four names starting
    /// with "Т", so a letter does not identify one dinosaur. Nothing checks the rows against the
    /// enum, and a member without a row simply gets no entry.
    /// </summary>
    private static readonly (DinosaursEnum Dino, string UkrainianName)[] Names =
    {
        (DinosaursEnum.Archaeopteryx, "Археоптерикс"),
        (DinosaursEnum.Argentinosaurus, "Аргентинозавр"),
        (DinosaursEnum.Baryonyx, "Баріонікс"),
        (DinosaursEnum.Brachiosaurus, "Брахіозавр"),
        (DinosaursEnum.Carnotaurus, "Карнотавр"),
        (DinosaursEnum.Ceratosaurus, "Цератозавр"),
        (DinosaursEnum.Compsognathus, "Компсогнат"),
        (DinosaursEnum.Deinonychus, "Дейноніх"),
        (DinosaursEnum.Dilophosaurus, "Дилофозавр"),
        (DinosaursEnum.Diplodocus, "Диплодок"),
        (DinosaursEnum.Edmontosaurus, "Едмонтозавр"),
        (DinosaursEnum.Gallimimus, "Галімім"),
        (DinosaursEnum.Giganotosaurus, "Гіганотозавр"),
        (DinosaursEnum.Iguanodon, "Ігуанодон"),
        (DinosaursEnum.Kentrosaurus, "Кентрозавр"),
        (DinosaursEnum.Maiasaura, "Маязавра"),
        (DinosaursEnum.Microraptor, "Мікрораптор"),
        (DinosaursEnum.Oviraptor, "Овіраптор"),
        (DinosaursEnum.Pachycephalosaurus, "Пахіцефалозавр"),
        (DinosaursEnum.Parasaurolophus, "Паразауролоф"),
        (DinosaursEnum.Plateosaurus, "Платеозавр"),
        (DinosaursEnum.Protoceratops, "Протоцератопс"),
        (DinosaursEnum.Psittacosaurus, "Пситакозавр"),
        (DinosaursEnum.Spinosaurus, "Спінозавр"),
        (DinosaursEnum.Stegosaurus, "Стегозавр"),
        (DinosaursEnum.Styracosaurus, "Стиракозавр"),
        (DinosaursEnum.Therizinosaurus, "Теризинозавр"),
        (DinosaursEnum.Triceratops, "Трицератопс"),
        (DinosaursEnum.Troodon, "Троодон"),
        (DinosaursEnum.Tyrannosaurus, "Тиранозавр"),
        (DinosaursEnum.Utahraptor, "Ютараптор"),
        (DinosaursEnum.Velociraptor, "Велоцираптор"),
        (DinosaursEnum.Yangchuanosaurus, "Янчуанозавр"),
    };

    /// <summary>
    /// The range [..1] takes one UTF-16 unit, which is enough because each Ukrainian capital fits
    /// in one. An empty name would throw here, so each row needs at least one character.
    /// </summary>
    [Asset("Data/DinosaursLetters")]
    private static DinosaurLetterScriptableObject Create() => new()
    {
        LetterList = Names.Select(n => new DinoLetter(n.Dino, n.UkrainianName[..1])).ToList(),
    };
}
