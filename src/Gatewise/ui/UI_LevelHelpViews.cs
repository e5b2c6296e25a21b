namespace Gatewise.Ui;

// One help view class per level, each with its own template of the same name; they add nothing.
/// <summary>The help of the AND lesson; also opened by the (?) of the AND gate in the gate list.</summary>
public sealed class UI_AndLevelHelpView : UI_NotLevelHelpView;

/// <summary>The help of the OR lesson; also opened by the (?) of the OR gate.</summary>
public sealed class UI_OrLevelHelpView : UI_NotLevelHelpView;

/// <summary>The help of the NAND lesson; also opened by the (?) of the NAND gate.</summary>
public sealed class UI_NAndLevelHelpView : UI_NotLevelHelpView;

/// <summary>The help of the NOR lesson; also opened by the (?) of the NOR gate.</summary>
public sealed class UI_NOrLevelHelpView : UI_NotLevelHelpView;

/// <summary>The help of the XOR lesson; also opened by the (?) of the XOR gate.</summary>
public sealed class UI_XOrLevelHelpView : UI_NotLevelHelpView;

/// <summary>The help of the XNOR lesson; also opened by the (?) of the XNOR gate.</summary>
public sealed class UI_XNOrLevelHelpView : UI_NotLevelHelpView;

/// <summary>The help of the first binary-number level.</summary>
public sealed class UI_BinaryLevelHelpView : UI_NotLevelHelpView;

/// <summary>The help of the second binary-number level.</summary>
public sealed class UI_BinaryLevel2HelpView : UI_NotLevelHelpView;

/// <summary>The help of the half-adder level; also opened by the (?) of the half adder.</summary>
public sealed class UI_HalfAdderHelpView : UI_NotLevelHelpView;

/// <summary>The help of the full-adder level; also opened by the (?) of the full adder.</summary>
public sealed class UI_FullAdderHelpView : UI_NotLevelHelpView;

/// <summary>The help of the 2-bit adder level.</summary>
public sealed class UI_Bit2AdderHelpView : UI_NotLevelHelpView;

/// <summary>The help of the 4-bit adder level.</summary>
public sealed class UI_Bit4AdderHelpView : UI_NotLevelHelpView;

/// <summary>The help of the 8-bit adder level.</summary>
public sealed class UI_Bit8AdderHelpView : UI_NotLevelHelpView;

/// <summary>Free design has no task, so there is no answer to offer; its help is the lesson alone.</summary>
public sealed class UI_FreeLevelHelpView : UI_NotLevelHelpView
{
    /// <inheritdoc/>
    protected override bool _OffersAnswer => false;
}
