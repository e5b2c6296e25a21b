namespace Gatewise.Ui;

/// <summary>Every mouse and keyboard control of the game, as the shortcut sheet lists them.</summary>
public static class ShortcutSheet
{
    public const string TITLE = "快捷键一览";

    public static readonly (string Keys, string What)[] Rows =
    [
        ("拖动列表中的门", "放到棋盘上"),
        ("拖动元件", "移动（选中的一起移动）"),
        ("从引脚拖到引脚", "连线"),
        ("点击开关", "在 0 和 1 之间切换"),
        ("点击元件或连线", "选中"),
        ("Shift+点击", "加入或移出选择"),
        ("右键拖动 / Shift+拖动空白处", "框选"),
        ("Ctrl+A", "选中自己放置的全部元件"),
        ("Delete / 垃圾桶按钮", "删除所选"),
        ("Ctrl+Z", "撤销"),
        ("Ctrl+Shift+Z / Ctrl+Y", "重做"),
        ("Ctrl+C", "复制所选（未选时复制整个设计）"),
        ("Ctrl+X", "剪切所选"),
        ("Ctrl+V", "在指针处粘贴剪贴板里的设计"),
        ("Ctrl+D", "在旁边复制一份所选"),
        ("空格", "运行 / 停止"),
        ("P", "暂停 / 继续"),
        ("句号 .", "单步运行"),
        ("拖动空白处 / 中键拖动", "平移棋盘"),
        ("滚轮", "缩放棋盘（在门列表上滚动列表）"),
        ("门列表上的 (?)", "打开讲这个门的课"),
        ("Ctrl + / − / 0", "界面缩放"),
        ("F11", "全屏"),
        ("F1", "打开或关闭本页"),
        ("Esc", "关闭最上层的窗口"),
    ];
}
