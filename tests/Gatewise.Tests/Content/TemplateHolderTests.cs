using System.Reflection;
using Gatewise.Content.Startup;
using Gatewise.Engine.Templates;
using Gatewise.Hosting;

namespace Gatewise.Tests.Content;

/// <summary>
/// The game names the classes holding its templates instead of searching its assembly at every start, so the
/// list must hold every class with a marked builder, and nothing else.
/// </summary>
public sealed class TemplateHolderTests
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    [Fact]
    public void Every_class_with_a_template_builder_is_listed_and_every_listed_class_has_one()
    {
        var marked = typeof(TemplateHolders).Assembly.GetTypes()
            .Where(t => t.GetMethods(Statics).Any(m => m.GetCustomAttribute<TemplateAttribute>() != null))
            .Select(t => t.FullName)
            .Order()
            .ToList();

        Assert.Equal(marked, TemplateHolders.ALL.Select(t => t.FullName).Order());
    }

    [Fact]
    public void Every_marked_builder_is_known_by_its_name_once_the_game_has_started()
    {
        using var game = HeadlessGame.Start();
        var names = TemplateHolders.ALL.SelectMany(t => t.GetMethods(Statics))
            .Select(m => m.GetCustomAttribute<TemplateAttribute>()?.Name)
            .OfType<string>()
            .ToList();

        Assert.Contains("UI_MainView", names);
        Assert.Contains("NotGate", names);
        Assert.All(names, name => Assert.True(TemplateCatalog.Has(name), name));
    }
}
