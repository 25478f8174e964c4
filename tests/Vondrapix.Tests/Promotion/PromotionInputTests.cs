/*
 * Pins down how a typed phone, name and age are cleaned and judged, and how a phone becomes a file
 * name. Phone and name are normalised first and the check runs on the result, while TryAge reads
 * and judges in one step.
 */
using Vondrapix.Models;

namespace Vondrapix.Tests.Promotion;

public class PromotionInputTests
{
    /// <summary>
    /// Only one leading plus is dropped, so a double one leaves "+380123456789", which fails.
    /// Full-width digits fail too, and null becomes an empty string.
    /// </summary>
    [Theory]
    [InlineData("380123456789", "380123456789", true)]
    [InlineData("+380 12 345 67 89", "380123456789", true)]
    [InlineData("+38 (012) 345-67-89", "380123456789", true)]
    [InlineData("380abcdefghi", "380abcdefghi", false)]
    [InlineData("0123456789", "0123456789", false)]
    [InlineData("3801234567890", "3801234567890", false)]
    [InlineData("38012345678", "38012345678", false)]
    [InlineData("380../../etc", "380../../etc", false)]
    [InlineData("++380123456789", "+380123456789", false)]
    [InlineData("380１２３４５６７８９", "380１２３４５６７８９", false)]
    [InlineData("", "", false)]
    [InlineData(null, "", false)]
    public void A_phone_is_twelve_ascii_digits_from_380_once_blanks_dashes_brackets_and_a_leading_plus_are_gone(string typed, string normalised, bool valid)
    {
        Assert.Equal(normalised, PromotionInput.NormalisePhone(typed));
        Assert.Equal(valid, PromotionInput.IsPhoneNumber(PromotionInput.NormalisePhone(typed)));
    }

    /// <summary>
    /// Both bounds are allowed: 1 and 100 pass, 0 and 101 fail. Blanks around the digits are
    /// accepted but signs are not.
    /// </summary>
    [Theory]
    [InlineData("1", true, 1)]
    [InlineData("100", true, 100)]
    [InlineData(" 7 ", true, 7)]
    [InlineData("0", false, 0)]
    [InlineData("101", false, 0)]
    [InlineData("", false, 0)]
    [InlineData("seven", false, 0)]
    [InlineData("-5", false, 0)]
    [InlineData("+5", false, 0)]
    [InlineData("٥", false, 0)]
    [InlineData("1e2", false, 0)]
    public void An_age_is_digits_reading_one_to_a_hundred(string text, bool valid, int age)
    {
        Assert.Equal(valid, PromotionInput.TryAge(text, out var read));
        // The age is compared only for accepted texts; the 0 in refused cases is not checked.
        if (valid) Assert.Equal(age, read);
    }

    /// <summary>
    /// "О л" has three characters but only two that are not blanks, so it fails. A tab inside gives
    /// null, which IsName must answer with false.
    /// </summary>
    [Theory]
    [InlineData("Оля", "Оля", true)]
    [InlineData("  Оля  ", "Оля", true)]
    [InlineData("Ол", "Ол", false)]
    [InlineData("О л", "О л", false)]
    [InlineData("   ", "", false)]
    [InlineData("Ол\tя", null, false)]
    public void A_name_is_trimmed_and_needs_more_than_two_characters_that_are_not_blanks(string typed, string normalised, bool valid)
    {
        Assert.Equal(normalised, PromotionInput.NormaliseName(typed));
        Assert.Equal(valid, PromotionInput.IsName(PromotionInput.NormaliseName(typed)));
    }

    [Fact]
    public void A_name_longer_than_the_limit_is_refused()
    {
        Assert.False(PromotionInput.IsName(PromotionInput.NormaliseName(new string('а', PromotionInput.NameLimit + 1))));
        Assert.True(PromotionInput.IsName(PromotionInput.NormaliseName(new string('а', PromotionInput.NameLimit))));
    }

    /// <summary>
    /// In the first case plus and ampersand vanish and the line break becomes an underscore, giving
    /// 38050_12. Tab, equals sign and backslash are masked in the same way.
    /// </summary>
    [Theory]
    [InlineData("+380&50\n12", "38050_12")]
    [InlineData("380\t12=3\\4", "380_12_3_4")]
    [InlineData("380123456789", "380123456789")]
    public void The_file_name_drops_plus_and_ampersand_and_masks_separators(string phone, string file) =>
        Assert.Equal(file, PromotionRecord.FileName(phone));
}
