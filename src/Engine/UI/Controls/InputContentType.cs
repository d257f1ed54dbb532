namespace Lanternmoor.Engine;

/// <summary>What a text field accepts.</summary>
public enum InputContentType
{
    /// <summary>Any printable character.</summary>
    Standard,

    /// <summary>Digits, with a leading minus.</summary>
    IntegerNumber,

    /// <summary>Letters and digits.</summary>
    Alphanumeric,

    /// <summary>Anything, shown as stars.</summary>
    Password,
}
