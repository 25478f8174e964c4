/*
 * Checks that GetLetter gives one Cyrillic capital for each dinosaur in ArtPaths and null for
 * values without a record, with the letter cache emptied before each test.
 */
using Vondrapix.Engine.Resources;
using Vondrapix.Other.Dinosaurs;
using Vondrapix.Resources.Art;

namespace Vondrapix.Tests.Art;

public class DinosaurLettersTests
{
    public DinosaurLettersTests()
    {
        GameResources.RegisterAssembly(typeof(VondrapixApp).Assembly);
        DinosaurLetterScriptableObject.ResetCache();
    }

    [Theory]
    [InlineData(DinosaursEnum.Tyrannosaurus, "Т")]
    [InlineData(DinosaursEnum.Iguanodon, "І")]
    [InlineData(DinosaursEnum.Ceratosaurus, "Ц")]
    [InlineData(DinosaursEnum.Yangchuanosaurus, "Я")]
    [InlineData(DinosaursEnum.None, null)]
    [InlineData(DinosaursEnum.End, null)]
    public void A_dinosaur_gets_the_first_letter_of_its_ukrainian_name_and_one_without_a_record_gets_none(DinosaursEnum dino, string letter)
    {
        Assert.Equal(letter, DinosaurLetterScriptableObject.GetLetter(dino));
    }

    [Fact]
    public void Every_dinosaur_has_one_cyrillic_letter()
    {
        // The letters І, Є, Ї and Ґ lie outside the range А-Я in Unicode, so the pattern has to
        // name them.
        Assert.All(ArtPaths.Dinosaurs, d => Assert.Matches("^[А-ЯІЄЇҐ]$", DinosaurLetterScriptableObject.GetLetter(d)));
    }
}
