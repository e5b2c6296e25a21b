using Gatewise.Content.Texts;
using Gatewise.Engine;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Ui;
using Gatewise.Ui;

namespace Gatewise.Tests.Content;

/// <summary>The texts a player can see: every non-empty label on an active object, on the interface and the board.</summary>
internal static class ShownTexts
{
    public static IEnumerable<Text> All() =>
        GameEngine.Current.Scene.Roots.ToArray().SelectMany(r => Walk(r.Transform))
            .Select(t => t.SceneObject.GetComponent<Text>())
            .OfType<Text>()
            .Where(t => t.SceneObject.ActiveInHierarchy && t.Enabled && !string.IsNullOrEmpty(t.Content));

    /// <summary>The label's place in the scene, for messages.</summary>
    public static string PathOf(Component c)
    {
        var names = new List<string>();
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            names.Add(t.SceneObject.Name);
        }

        names.Reverse();
        return string.Join("/", names);
    }

    /// <summary>
    /// Labels that show words not taken from the catalogue: anything with a letter or a Chinese character must be
    /// bound to a catalogue name and show exactly that name's text. Digits, signs and empty labels are values.
    /// </summary>
    public static IEnumerable<string> OutsideTheCatalogue() =>
        All().Where(t => HasWords(t.Content) && !ShowsItsCatalogueText(t)).Select(t => $"{PathOf(t)}: \"{t.Content}\"");

    public static bool HasWords(string content) => content.Any(char.IsLetter);

    /// <summary>Its catalogue text, or the part of it a typewriter has typed so far.</summary>
    private static bool ShowsItsCatalogueText(Text label) =>
        label.GetComponent<CatalogueText>() is { Text: { } text }
        && (text.Resolve() == label.Content
            || (label.GetComponent<TextGCU>() is { m_isActive: true } && text.Resolve().StartsWith(label.Content, StringComparison.Ordinal)));

    private static IEnumerable<Transform> Walk(Transform t)
    {
        yield return t;
        foreach (var child in t.Children.ToArray())
        {
            foreach (var below in Walk(child))
            {
                yield return below;
            }
        }
    }
}
