namespace Gatewise.Ui;

// One help view class per level, each with its own template of the same name; they add nothing.
public sealed class UI_AndLevelHelpView : UI_NotLevelHelpView;

public sealed class UI_OrLevelHelpView : UI_NotLevelHelpView;

public sealed class UI_NAndLevelHelpView : UI_NotLevelHelpView;

public sealed class UI_NOrLevelHelpView : UI_NotLevelHelpView;

public sealed class UI_XOrLevelHelpView : UI_NotLevelHelpView;

public sealed class UI_XNOrLevelHelpView : UI_NotLevelHelpView;

public sealed class UI_BinaryLevelHelpView : UI_NotLevelHelpView;

public sealed class UI_BinaryLevel2HelpView : UI_NotLevelHelpView;

public sealed class UI_HalfAdderHelpView : UI_NotLevelHelpView;

public sealed class UI_FullAdderHelpView : UI_NotLevelHelpView;

public sealed class UI_Bit2AdderHelpView : UI_NotLevelHelpView;

public sealed class UI_Bit4AdderHelpView : UI_NotLevelHelpView;

public sealed class UI_Bit8AdderHelpView : UI_NotLevelHelpView;

/// <summary>Free design has no task, so there is no answer to offer; its help is the lesson alone.</summary>
public sealed class UI_FreeLevelHelpView : UI_NotLevelHelpView
{
    protected override bool _OffersAnswer => false;
}
