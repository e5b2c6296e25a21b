namespace Gatewise.Frame.Types;

/// <summary>Which buttons a message box offers.</summary>
public enum MessageViewType
{
    OK_CANCLE = 0,
    OK = 1,
    CANCLE = 2,
}
