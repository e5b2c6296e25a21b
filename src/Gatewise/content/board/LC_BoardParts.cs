using System.Numerics;
using Gatewise.Content.Texts;
using Gatewise.Core;
using Gatewise.Engine.Rendering;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Ui;

namespace Gatewise.Content.Board;

/// <summary>
/// Building blocks of the board templates, in board-canvas units (200 make one world unit). Pins are
/// 90 across and sit at least 240 apart, so the 0.5 world-unit pick radius (100 units) of one pin never
/// reaches another.
/// </summary>
internal static class LC_BoardParts
{
    public const float PIN_SIZE = 90f;
    public const float PIN_PITCH = 240f;
    public const float PIN_X = 210f;
    public const float GATE_WIDTH = 300f;
    public const float HALO_MARGIN = 40f;

    /// <summary>A child element with a rectangle of the given size at a local position.</summary>
    public static SceneObject Element(string name, Transform parent, Vector2 size, Vector3 position)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<RectLayout>().SizeDelta = size;
        obj.Transform.LocalPosition = position;
        return obj;
    }

    public static Image AddImage(SceneObject obj, string sprite, Color color, bool hit)
    {
        var image = obj.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = hit;
        return image;
    }

    public static Text AddText(SceneObject obj, string content, float size, Color color)
    {
        var text = obj.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Color = color;
        text.Wrap = false;
        return text;
    }

    /// <summary>A picture child that takes no pointer hits.</summary>
    public static Image Picture(string name, Transform parent, string sprite, Color color, Vector2 size, Vector3 position) =>
        AddImage(Element(name, parent, size, position), sprite, color, false);

    /// <summary>A label child.</summary>
    public static Text Label(string name, Transform parent, string content, float fontSize, Color color, Vector2 size,
        Vector3 position) => AddText(Element(name, parent, size, position), content, fontSize, color);

    /// <summary>A board label showing a catalogue text in the player's language.</summary>
    public static Text Label(string name, Transform parent, TextRef content, float fontSize, Color color, Vector2 size,
        Vector3 position)
    {
        var text = Label(name, parent, string.Empty, fontSize, color, size, position);
        CatalogueText.Show(text, content);
        return text;
    }

    /// <summary>A hidden selection halo of the given size.</summary>
    public static Image SelectionMark(Transform parent, Vector2 size)
    {
        var halo = Picture("SelectFlag", parent, SpriteNames.Halo, LC_BoardLook.SELECT_HALO, size, Vector3.Zero);
        halo.SceneObject.SetActive(false);
        return halo;
    }
}
