namespace EchoEngine;

/// <summary>What an <see cref="InputField"/> accepts and how it shows it.</summary>
public enum InputContentType
{
    /// <summary>Any text.</summary>
    Standard,

    /// <summary>Digits, with an optional leading minus.</summary>
    IntegerNumber,

    /// <summary>Digits and one decimal point, with an optional leading minus.</summary>
    DecimalNumber,

    /// <summary>ASCII letters and digits.</summary>
    Alphanumeric,

    /// <summary>Letters, single spaces and apostrophes; each word starts with a capital.</summary>
    Name,

    /// <summary>The characters of an e-mail address, one @.</summary>
    EmailAddress,

    /// <summary>Any text, shown as asterisks.</summary>
    Password,

    /// <summary>Digits only, shown as asterisks.</summary>
    Pin,
}

/// <summary>How an <see cref="InputField"/> treats Return.</summary>
public enum InputLineType
{
    /// <summary>One line: Return submits.</summary>
    SingleLine,

    /// <summary>Text may hold line breaks from pasting; Return submits.</summary>
    MultiLineSubmit,

    /// <summary>Return starts a new line.</summary>
    MultiLineNewline,
}
