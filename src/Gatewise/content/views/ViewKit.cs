using System.Numerics;
using Gatewise.Content.Texts;
using Gatewise.Engine.Events;
using Gatewise.Engine.Rendering;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Ui;
using Gatewise.Ui;

namespace Gatewise.Content.Views;

/// <summary>Builds the interface pieces the view templates are made of.</summary>
internal static class ViewKit
{
    /// <summary>A view's root: stretched over the interface root, with a canvas group for fading.</summary>
    public static SceneObject Root(string name, bool canvasGroup = true)
    {
        var root = new SceneObject(name);
        root.AddComponent<RectLayout>().Stretch();
        if (canvasGroup)
        {
            root.AddComponent<CanvasGroup>();
        }

        return root;
    }

    /// <summary>A dialog view: its root with the view component, a shade over what lies below, and the card "Content".</summary>
    public static SceneObject Dialog<T>(string name, Vector2 cardSize, out T view, out Transform card, Vector2 cardPosition = default)
        where T : Component, new()
    {
        var root = Root(name, canvasGroup: false);
        view = root.AddComponent<T>();
        Backdrop(root.Transform);
        card = Card(root.Transform, "Content", cardSize, cardPosition);
        return root;
    }

    /// <summary>An empty element placed at an anchor of its parent.</summary>
    public static RectLayout Node(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, worldPositionStays: false);
        var rect = obj.AddComponent<RectLayout>();
        rect.Place(anchor, size, position);
        return rect;
    }

    /// <summary>An empty element filling its parent, inset by a margin.</summary>
    public static RectLayout Fill(Transform parent, string name, float inset = 0)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, worldPositionStays: false);
        var rect = obj.AddComponent<RectLayout>();
        rect.Stretch(inset, inset, inset, inset);
        return rect;
    }

    public static Image Panel(
        Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position, Color color,
        string sprite = SpriteNames.RoundedRect)
    {
        var image = Node(parent, name, anchor, size, position).SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        return image;
    }

    /// <summary>A full-screen shade behind a dialog; it takes the presses meant for what lies below.</summary>
    public static Image Backdrop(Transform parent)
    {
        var rect = Fill(parent, "Backdrop");
        var image = rect.SceneObject.AddComponent<Image>();
        image.Color = ViewStyle.Dim;
        return image;
    }

    /// <summary>A centred card for a dialog: a soft shadow and a light rounded panel.</summary>
    public static Transform Card(Transform parent, string name, Vector2 size, Vector2 position = default)
    {
        var shadow = Panel(parent, name + "Shadow", Anchor.Center, size + new Vector2(48, 48), position + new Vector2(0, -8),
            new Color(0, 0, 0, 0.35f), SpriteNames.Shadow);
        shadow.RaycastTarget = false;
        var card = Panel(parent, name, Anchor.Center, size, position, ViewStyle.Card);
        return card.Transform;
    }

    /// <summary>A label showing a catalogue text, which follows the player's language.</summary>
    public static Text Label(
        Transform parent, string name, TextRef content, float fontSize, Vector2 anchor, Vector2 size, Vector2 position,
        Color? color = null, TextAlign align = TextAlign.MiddleCenter)
    {
        var text = ValueLabel(parent, name, string.Empty, fontSize, anchor, size, position, color, align);
        CatalogueText.Show(text, content);
        return text;
    }

    /// <summary>A label showing a value that reads the same in every language: a number, a digit pattern.</summary>
    public static Text ValueLabel(
        Transform parent, string name, string value, float fontSize, Vector2 anchor, Vector2 size, Vector2 position,
        Color? color = null, TextAlign align = TextAlign.MiddleCenter)
    {
        var text = Node(parent, name, anchor, size, position).SceneObject.AddComponent<Text>();
        text.Content = value;
        text.FontSize = fontSize;
        text.Alignment = align;
        text.Color = color ?? ViewStyle.Ink;
        return text;
    }

    /// <summary>
    /// A rounded button with a label; <paramref name="primary"/> buttons wear the accent colour. Without a click
    /// action the view takes the button's clicks through a pointer-event adapter placed before the button.
    /// </summary>
    public static Button Button(
        Transform parent, string name, TextRef label, Vector2 anchor, Vector2 size, Vector2 position, Action? onClick,
        bool primary = false)
    {
        var image = Panel(parent, name, anchor, size, position, primary ? ViewStyle.Accent : ViewStyle.Neutral, SpriteNames.Pill);
        if (onClick is null)
        {
            image.SceneObject.AddComponent<EventTriggerListener>();
        }

        var button = image.SceneObject.AddComponent<Button>();
        if (onClick is not null)
        {
            button.OnClick.AddListener(onClick);
        }

        Label(image.Transform, "Text", label, ViewStyle.BodySize, Anchor.Center, size, Vector2.Zero,
            primary ? Color.White : ViewStyle.Ink);
        return button;
    }

    /// <summary>A round button showing an icon sprite.</summary>
    public static Button IconButton(
        Transform parent, string name, string icon, Vector2 anchor, float diameter, Vector2 position, Action? onClick,
        Color? face = null, Color? iconColor = null)
    {
        var image = Panel(parent, name, anchor, new Vector2(diameter), position, face ?? ViewStyle.Neutral, SpriteNames.Circle);
        var button = image.SceneObject.AddComponent<Button>();
        if (onClick is not null)
        {
            button.OnClick.AddListener(onClick);
        }

        var glyph = Panel(image.Transform, "Icon", Anchor.Center, new Vector2(diameter * 0.5f), Vector2.Zero,
            iconColor ?? ViewStyle.Ink, icon);
        glyph.RaycastTarget = false;
        return button;
    }

    /// <summary>A labelled choice: a box with a check mark, then the label to its right.</summary>
    public static Toggle Toggle(
        Transform parent, string name, TextRef label, Vector2 anchor, Vector2 position, ToggleGroup? group, float width = 200)
    {
        var rect = Node(parent, name, anchor, new Vector2(width, 56), position);
        var hit = rect.SceneObject.AddComponent<Image>();
        hit.Color = Color.Clear;
        var box = Panel(rect.Transform, "Box", Anchor.Left, new Vector2(44), new Vector2(0, 0), Color.White, SpriteNames.ToggleBox);
        box.RaycastTarget = false;
        var check = Panel(box.Transform, "Checkmark", Anchor.Center, new Vector2(30), Vector2.Zero, ViewStyle.Accent, SpriteNames.Checkmark);
        check.RaycastTarget = false;
        Label(rect.Transform, "Label", label, ViewStyle.BodySize, Anchor.Left, new Vector2(width - 56, 56), new Vector2(56, 0),
            ViewStyle.Ink, TextAlign.MiddleLeft);
        var toggle = rect.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = box;
        toggle.Graphic = check;
        toggle.Group = group;
        return toggle;
    }

    /// <summary>A horizontal slider from 0 to 1: a track, its filled part and a round handle.</summary>
    public static Slider Slider(Transform parent, string name, Vector2 anchor, float width, Vector2 position)
    {
        var rect = Node(parent, name, anchor, new Vector2(width, 48), position);
        var hit = rect.SceneObject.AddComponent<Image>();
        hit.Color = Color.Clear;
        var track = Panel(rect.Transform, "Track", Anchor.Center, new Vector2(width, 10), Vector2.Zero, ViewStyle.CardLine, SpriteNames.Pill);
        track.RaycastTarget = false;
        var fill = Panel(rect.Transform, "Fill", Anchor.Left, new Vector2(0, 10), Vector2.Zero, ViewStyle.Accent, SpriteNames.Pill);
        fill.RaycastTarget = false;
        fill.Layout!.Pivot = new Vector2(0, 0.5f);
        var handle = Panel(rect.Transform, "Handle", Anchor.Left, new Vector2(36), Vector2.Zero, Color.White, SpriteNames.SliderHandle);
        handle.RaycastTarget = false;
        handle.Layout!.Pivot = new Vector2(0.5f, 0.5f);
        var slider = rect.SceneObject.AddComponent<Slider>();
        slider.TargetGraphic = handle;
        slider.FillRect = fill.Layout;
        slider.HandleRect = handle.Layout;
        return slider;
    }

    /// <summary>Calls <paramref name="onBeginDrag"/> when a drag starts on the object.</summary>
    public static void OnBeginDrag(SceneObject obj, Action onBeginDrag)
    {
        var events = obj.GetComponent<PointerEvents>() ?? obj.AddComponent<PointerEvents>();
        events.BeginDrag.AddListener(_ => onBeginDrag());
    }
}
