using Gatewise.Engine.Ui;
using Gatewise.Hosting;

namespace Gatewise.Tests.Harness;

/// <summary>What the player can read on screen right now.</summary>
public static class ShownTexts
{
    /// <summary>Whether a text with exactly this content is shown anywhere (the floating tips, for one).</summary>
    public static bool Any(HeadlessGame _game, string _content)
    {
        var texts = new List<Text>();
        foreach (var root in _game.Engine.Scene.Roots)
        {
            root.GetComponentsInChildren(texts);
            if (texts.Exists(t => t.Content == _content && t.SceneObject.ActiveInHierarchy))
            {
                return true;
            }
        }

        return false;
    }
}
