namespace Vondrapix.Engine.Ui;

/// <summary>Which characters an <see cref="InputField"/> takes.</summary>
public enum InputContentType
{
    /// <summary>Anything printable.</summary>
    Standard,

    /// <summary>Digits, with one leading minus.</summary>
    IntegerNumber,

    /// <summary>Digits, spaces, dashes, brackets and one leading plus.</summary>
    PhoneNumber,

    /// <summary>Letters, single spaces, apostrophes and hyphens inside words; each word starts with a capital.</summary>
    Name,

    /// <summary>Latin letters, digits, the usual address symbols, one '@' and no doubled dots.</summary>
    EmailAddress,
}
