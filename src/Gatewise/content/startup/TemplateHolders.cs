using Gatewise.Content.Board;
using Gatewise.Content.Views;

namespace Gatewise.Content.Startup;

/// <summary>
/// The classes that hold the game's templates (their builders are marked with their names). A new template
/// class goes here too; a test finds every marked builder of the game and checks that its class is listed.
/// </summary>
internal static class TemplateHolders
{
    /// <summary>The board's elements and wires, then the views.</summary>
    public static readonly Type[] ALL =
    [
        typeof(BankTemplates),
        typeof(GateTemplates),
        typeof(IntValueNodeTemplate),
        typeof(LineWireTemplate),
        typeof(NodePointTemplate),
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
