/*
 * Builds the start screen: a slate background, an emblem, the title and subtitle, a column of four
 * buttons and a language switch in the corner. Build wires the buttons to the view's methods and
 * leaves the emblem to BuildEmblem, which puts it together from small pictures through Part. The
 * background comes first, so that everything else lies over it.
 */
using System.Numerics;
using Gatewise.Content.Pictures;
using Gatewise.Content.Texts;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Templates;
using Gatewise.Engine.Ui;
using Gatewise.Ui;
using Gatewise.Ui.Effects;

namespace Gatewise.Content.Views;

internal static class StartViewTemplate
{
    [Template(UI_PrefabNames.m_StartView)]
    private static SceneObject Build()
    {
        var root = ViewKit.Root(UI_PrefabNames.m_StartView);
        var view = root.AddComponent<UI_StartView>();
        var t = root.Transform;
        var bg = ViewKit.Fill(t, "Background").SceneObject.AddComponent<Image>();
        bg.Color = ViewStyle.Slate;

        BuildEmblem(t);
        // The title is 120 high around 160, so it spans 100 to 220. The emblem begins at 220 and
        // the subtitle ends at 100, so the three stack without overlapping.
        ViewKit.Label(t, "Title", TextId.GameName, 96, Anchor.Center, new Vector2(900, 120), new Vector2(0, 160), ViewStyle.InkOnDark);
        ViewKit.Label(t, "Subtitle", TextId.StartSubtitle, ViewStyle.HeadingSize, Anchor.Center, new Vector2(900, 60), new Vector2(0, 70),
            ViewStyle.InkOnDarkMuted);

        // The start button rings now and then to draw a new player's eye.
        ViewKit.Button(t, "ButtonStart", TextId.StartPlay, Anchor.Center, new Vector2(360, 88), new Vector2(0, -60), view.OnBtnStartClick, primary: true)
            .SceneObject.AddComponent<ClickEffectLoop>();
        // Each button sits 116 below the one before, which leaves a gap of 28 between buttons 88
        // high. The quit button further down continues the same steps.
        ViewKit.Button(t, "ButtonFreeDesign", TextId.StartFreeDesign, Anchor.Center, new Vector2(360, 88), new Vector2(0, -176), view.OnBtnFreeDesignClick);
        ViewKit.Button(t, "ButtonSetting", TextId.StartSettings, Anchor.Center, new Vector2(360, 88), new Vector2(0, -292), view.OnBtnSettingClick);
        LanguageSwitchTemplate.Build(t, Anchor.TopRight, new Vector2(-40, -40), onDark: true);
        ViewKit.Button(t, "ButtonQuit", TextId.StartQuit, Anchor.Center, new Vector2(360, 88), new Vector2(0, -408), view.OnBtnQuitClick);
        return root;
    }

    /// <summary>An AND gate with its two inputs lit and its output lit: the game in one picture.</summary>
    private static void BuildEmblem(Transform t)
    {
        // The parts below are placed from the middle of this node, so the emblem can be moved as a
        // whole by changing this position alone.
        var emblem = ViewKit.Node(t, "Emblem", Anchor.Center, new Vector2(420, 160), new Vector2(0, 300));
        var e = emblem.Transform;
        // The input wires run from -215 to -65 and the gate starts at -75, so each wire goes 10
        // under the gate and no gap shows. The output wire mirrors this at the right.
        Part(e, "WireA", SpriteNames.Pill, new Vector2(150, 8), new Vector2(-140, 32), ViewStyle.Accent);
        Part(e, "WireB", SpriteNames.Pill, new Vector2(150, 8), new Vector2(-140, -32), ViewStyle.Accent);
        Part(e, "WireOut", SpriteNames.Pill, new Vector2(150, 8), new Vector2(140, 0), ViewStyle.Accent);
        Part(e, "PinA", SpriteNames.Circle, new Vector2(30), new Vector2(-205, 32), ViewStyle.Accent);
        Part(e, "PinB", SpriteNames.Circle, new Vector2(30), new Vector2(-205, -32), ViewStyle.Accent);
        Part(e, "PinOut", SpriteNames.Circle, new Vector2(30), new Vector2(205, 0), ViewStyle.Accent);
        // Comes last so that the gate covers the inner ends of the wires.
        Part(e, "Gate", BoardPictureNames.GateAnd, new Vector2(150, 120), Vector2.Zero, ViewStyle.Card);
    }

    /// <summary>
    /// Places one emblem picture from its centre. The pictures are decoration, so they do not take
    /// presses.
    /// </summary>
    private static void Part(Transform parent, string name, string sprite, Vector2 size, Vector2 position, Engine.Rendering.Color color) =>
        ViewKit.Panel(parent, name, Anchor.Center, size, position, color, sprite).RaycastTarget = false;
}
