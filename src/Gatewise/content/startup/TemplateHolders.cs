using Gatewise.Content.Board;
using Gatewise.Content.Views;

namespace Gatewise.Content.Startup;

/// <summary>
/// The classes that hold the game's templates (their builders are marked with their names). A new template
/// class goes here too; a test finds every marked builder of the game and checks that its class is listed.
/// </summary>
internal static class TemplateHolders
{
    /// <summary>
    /// The board's elements and wires: all a game without views makes. Its check pays for reading no view's
    /// builders (listing a class's methods and their marks costs about as much as building a level).
    /// </summary>
    public static readonly Type[] BOARD =
    [
        typeof(BankTemplates),
        typeof(GateTemplates),
        typeof(IntValueNodeTemplate),
        typeof(LineWireTemplate),
        typeof(NodePointTemplate),
    ];

    /// <summary>The board's elements and wires, then the views.</summary>
    public static readonly Type[] ALL =
    [
        .. BOARD,
        typeof(AboutViewTemplate),
        typeof(ContitionItemTemplate),
        typeof(GameTipsViewTemplate),
        typeof(GuidViewTemplate),
        typeof(HelpViewTemplates),
        typeof(LoadingViewTemplate),
        typeof(MainViewTemplate),
        typeof(MessageBoxViewTemplate),
        typeof(PrivacyViewTemplate),
        typeof(SelectViewTemplate),
        typeof(SettingViewTemplate),
        typeof(ShortcutViewTemplate),
        typeof(SponsorCardTemplate),
        typeof(StartViewTemplate),
        typeof(SurcessViewTemplate),
    ];
}
