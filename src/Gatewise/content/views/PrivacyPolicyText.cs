namespace Gatewise.Content.Views;

/// <summary>The whole privacy policy, shown inside the game so that it can be read without a browser.</summary>
internal static class PrivacyPolicyText
{
    public const string Title = "Gatewise 隐私政策";

    public const string Body =
        "1. 我们保存什么：关卡进度、设置（音量、导线样式、语言、检测方式、震动、窗口大小、界面缩放）、你保存的电路存档，" +
        "以及已揭晓答案的关卡。它们只保存在本机的数据文件夹中（gatewise.db），运行日志保存在同一文件夹的 gatewise.log。\n" +
        "2. 我们不收集什么：不收集姓名、账号、设备标识或位置等任何个人信息；游戏不联网，不会把任何数据发送到网络。\n" +
        "3. 赞助内容：观看赞助内容时展示的是游戏自带的卡片，不接入任何广告网络，也不记录你的观看行为。\n" +
        "4. 剪贴板：只有在你复制或粘贴电路时，游戏才会读写剪贴板。\n" +
        "5. 删除数据：关闭游戏后删除数据文件夹即可清除全部数据（Linux：~/.local/share/Gatewise；" +
        "Windows：%LOCALAPPDATA%\\Gatewise；macOS：~/Library/Application Support/Gatewise）。\n" +
        "6. 政策变更：本政策如有变更，会随新版本一同发布，并在游戏中再次请你确认。";
}
