using Gatewise.Engine.Ui;

namespace Gatewise.Content.Views;

/// <summary>What each level's help view explains, and the answer it reveals.</summary>
internal static class LevelHelpTexts
{
    /// <summary>One level's help; a box picture (an adder, a row of switches) carries a short label.</summary>
    internal readonly record struct Entry(string ViewName, string Title, string Picture, string Lesson, string Answer,
        string? BoxLabel = null);

    internal static readonly Entry[] All =
    [
        new("UI_NotLevelHelpView", "第一关  非门", SpriteNames.GateNot,
            "非门只有一个输入和一个输出，输出总是和输入相反：输入 1 得到 0，输入 0 得到 1。\n" +
            "从左边的开关按住拖出导线，连到门左侧的输入点；再从门右侧的输出点连到右边的灯。",
            "从列表拖出一个非门放在中间。\n开关 → 非门输入，非门输出 → 灯。\n按下运行，两行条件都会打勾。"),
        new("UI_AndLevelHelpView", "第二关  与门", SpriteNames.GateAnd,
            "与门有两个输入：只有两个输入都是 1 时，输出才是 1，其余情况输出 0。",
            "放一个与门。\n开关一 → 与门上输入，开关二 → 与门下输入，\n与门输出 → 灯。"),
        new("UI_OrLevelHelpView", "第三关  或门", SpriteNames.GateOr,
            "或门有两个输入：只要有一个输入是 1，输出就是 1；两个都是 0 时输出 0。",
            "放一个或门。\n开关一、开关二分别接到或门的两个输入，\n或门输出 → 灯。"),
        new("UI_NAndLevelHelpView", "第四关  与非", SpriteNames.GateNAnd,
            "与非就是“与”之后再取反：两个输入都是 1 时输出 0，其余情况输出 1。\n可以用一个与门加一个非门搭出来。",
            "开关一、开关二 → 与门的两个输入，\n与门输出 → 非门输入，非门输出 → 灯。"),
        new("UI_NOrLevelHelpView", "第五关  或非", SpriteNames.GateNOr,
            "或非就是“或”之后再取反：只有两个输入都是 0 时输出 1，其余情况输出 0。",
            "开关一、开关二 → 或门的两个输入，\n或门输出 → 非门输入，非门输出 → 灯。\n（也可以直接用两个非门再接一个与门。）"),
        new("UI_XOrLevelHelpView", "第六关  异或", SpriteNames.GateXOr,
            "异或：两个输入不同时输出 1，相同时输出 0。\n提示：(A 或 B) 与 (A 与非 B)。",
            "开关一、开关二同时接到一个或门和一个与非门，\n或门输出和与非门输出 → 与门的两个输入，\n与门输出 → 灯。"),
        new("UI_XNOrLevelHelpView", "第七关  同或", SpriteNames.GateXNOr,
            "同或：两个输入相同时输出 1，不同时输出 0，正好是异或取反。",
            "开关一、开关二 → 异或门的两个输入，\n异或门输出 → 非门输入，非门输出 → 灯。"),
        new("UI_BinaryLevelHelpView", "第八关  二进制", SpriteNames.Switch,
            "每个开关有自己的权重：1、2、4。灯显示打开的开关权重之和。\n按条件表里的数字拨好开关，再按运行。",
            "1 = 只开权重 1      2 = 只开权重 2\n3 = 开 1 和 2      4 = 只开权重 4\n5 = 开 1 和 4      7 = 三个全开", "101"),
        new("UI_BinaryLevel2HelpView", "第九关  二进制进阶", SpriteNames.Switch,
            "现在有四个开关，权重是 1、2、4、8，最大能表示 15。",
            "1 = 开 1    2 = 开 2    3 = 开 1、2\n5 = 开 1、4    7 = 开 1、2、4\n15 = 四个全开", "1010"),
        new("UI_HalfAdderHelpView", "第十关  半加器", SpriteNames.AdderBox,
            "半加器把两个一位数相加，得到进位和本位两个输出。\n本位 = A 异或 B，进位 = A 与 B。上面的灯是进位，下面的灯是本位。",
            "开关一、开关二同时接到一个与门和一个异或门，\n与门输出 → 上面的灯（进位），\n异或门输出 → 下面的灯（本位）。", "半加"),
        new("UI_FullAdderHelpView", "第十一关  全加器", SpriteNames.AdderBox,
            "全加器把三个一位数相加（两个加数和低位的进位），得到进位和本位。\n可以用两个半加器和一个或门搭出来。",
            "开关一、开关二 → 半加器一，\n半加器一的本位和开关三 → 半加器二，\n两个半加器的进位 → 或门，\n或门输出 → 上面的灯，半加器二的本位 → 下面的灯。", "全加"),
        new("UI_Bit2AdderHelpView", "第十二关  两位加法器", SpriteNames.AdderBox,
            "左边选两个加数，开关会按二进制自动拨好，最上面的开关是最高位。\n把每一位按从低到高的顺序相加，进位传给更高的一位。",
            "最低位：两个加数的最低位 → 半加器，本位 → 最下面的灯。\n高位：两个加数的高位和半加器的进位 → 全加器，\n本位 → 中间的灯，进位 → 最上面的灯。", "2位"),
        new("UI_Bit4AdderHelpView", "第十三关  四位加法器", SpriteNames.AdderBox,
            "和两位加法器一样，只是有四位。最低位用半加器，其余每一位用全加器，进位一位一位往上传。",
            "最低位：半加器。\n第二、三、四位：全加器，进位输入接下一位的进位输出。\n最高位的进位 → 最上面的灯。", "4位"),
        new("UI_Bit8AdderHelpView", "第十四关  八位加法器", SpriteNames.AdderBox,
            "八位加法器由八个一位加法器串起来：一个半加器加七个全加器。",
            "照四位加法器的做法，再往上接四个全加器，\n每一位的本位接对应的灯，最高位的进位接最上面的灯。", "8位"),
        new("UI_FreeLevelHelpView", "自由设计", SpriteNames.IconStar,
            "这里没有题目，可以随意摆放逻辑门，也可以从左侧列表添加输入、输出和数字元件。\n菜单里的保存和读取可以把电路留到下次。",
            "试试用四个全加器做一个四位加法器，\n或者用非门和与门搭一个选择器。"),
    ];
}
