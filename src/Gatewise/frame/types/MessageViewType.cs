namespace Gatewise.Frame.Types;

/// <summary>Which buttons a message box offers.</summary>
public enum MessageViewType
{
    /// <summary>Both OK and cancel.</summary>
    OK_CANCLE = 0,

    /// <summary>OK only.</summary>
    OK = 1,

    /// <summary>Cancel only.</summary>
    CANCLE = 2,
}
