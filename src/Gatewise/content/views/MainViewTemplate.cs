/*
 * Builds the main board screen: the condition and parts lists at the left, the run bar at the top
 * right, the gate strip along the bottom, the verdict card and the menu. Build creates the root
 * and its UI_MainView, then hands both to one helper per area. Each helper attaches its nodes to
 * the root, binds controls to the view's handlers and stores in the view's fields what it has to
 * reach later. The order of the helpers is also the stacking order, since later siblings are drawn
 * over earlier ones. Both part lists get their draggable items from BuildGateItem.
 */
using System.Numerics;
using Gatewise.Content.Pictures;
using Gatewise.Content.Texts;
using Gatewise.Engine.Rendering;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Templates;
using Gatewise.Engine.Ui;
using Gatewise.Frame.Types;
using Gatewise.Ui;
using Gatewise.Ui.Effects;

namespace Gatewise.Content.Views;

internal static class MainViewTemplate
{
    /// <summary>
    /// The strip shows the gates in this order. The two adders share one sprite, so only the name
    /// beside it tells them apart. Each type listed here must have a text in GateNames, because
    /// BuildGateList unwraps the result without a check and would throw.
    /// </summary>
    private static readonly (GateType Type, string Sprite)[] s_gates =
    [
        (GateType.NotGate, BoardPictureNames.GateNot), (GateType.AndGate, BoardPictureNames.GateAnd), (GateType.OrGate, BoardPictureNames.GateOr),
        (GateType.NAndGate, BoardPictureNames.GateNAnd), (GateType.NOrGate, BoardPictureNames.GateNOr), (GateType.XOrGate, BoardPictureNames.GateXOr),
        (GateType.XNOrGate, BoardPictureNames.GateXNOr), (GateType.HalfAdder, BoardPictureNames.AdderBox), (GateType.FullAdder, BoardPictureNames.AdderBox),
    ];

    /// <summary>
    /// Unlike the gates, these parts carry their own name and icon tint. The column that holds them
    /// is sized for three rows, so a fourth entry needs a taller column.
    /// </summary>
    private static readonly (GateType Type, TextId Name, string Sprite, Color Tint)[] s_controllers =
    [
        (GateType.InputController, TextId.PartSwitches, BoardPictureNames.Switch, ViewStyle.Accent),
        (GateType.OutputController, TextId.PartLamps, BoardPictureNames.Lamp, Color.FromHex("#E0A526")),
        (GateType.IntValue, TextId.PartNumber, BoardPictureNames.Bank, ViewStyle.SlateRaised),
    ];

    /// <summary>
    /// Shared by both sliders. From SliderX the track runs to 122 + 198 = 320, and the speed
    /// value's label starts 30 further on, at 350.
    /// </summary>
    private const float SliderWidth = 198f;

    /// <summary>Where the sliders start: their handles clear of the labels before them in either language.</summary>
    private const float SliderX = 122f;

    /// <summary>The run bar's size and the distance of the corner panels from the window's edges.</summary>
    public const float Margin = 36f;
    public static readonly Vector2 RunBarSize = new(660, 150);

    /// <summary>How far the gate list reaches up from the window's lower edge.</summary>
    public const float GateListTop = 152f;

    /// <summary>
    /// The condition list and the parts list share this size and the position below, so they lie
    /// exactly on top of each other and a change moves both. The menu takes its width from here
    /// too.
    /// </summary>
    private static readonly Vector2 ListSize = new(300, 620);
    private static readonly Vector2 ListPosition = new(36, -132);

    [Template(UI_PrefabNames.m_MainView)]
    private static SceneObject Build()
    {
        var root = ViewKit.Root(UI_PrefabNames.m_MainView);
        var view = root.AddComponent<UI_MainView>();
        var t = root.Transform;
        // The lists stand at the left, clear of the output bank; the menu comes last so that it opens over them.
        BuildConditionList(t, view);
        BuildControllerList(t, view);
        BuildRunControls(t, view);
        EditBarTemplate.Build(t);
        BuildGateList(t, view);
        view.m_VerdictCard = VerdictCardTemplate.Build(t);
        BuildMenu(t, view);
        return root;
    }

    /// <summary>
    /// The menu panel spans 120 to 760 below the top edge and the lists 132 to 752, so it overlaps
    /// them by 8 units below and 12 above. If ListSize or ListPosition grows, this height must
    /// follow.
    /// </summary>
    private static void BuildMenu(Transform t, UI_MainView view)
    {
        ViewKit.Button(t, "ButtonMenu", TextId.MainMenu, Anchor.TopLeft, new Vector2(160, 72), new Vector2(36, -36), view.OnBtnMenuClick);
        // As wide as the lists below it, so that the open menu hides them whole.
        var menu = ViewKit.Panel(t, "MenuList", Anchor.TopLeft, new Vector2(ListSize.X, 640), new Vector2(36, -120), ViewStyle.Card);
        view.m_TransformMenuList = menu.Transform;
        (string Name, TextId Label, Action Click)[] buttons =
        [
            ("ButtonExit", TextId.MainExitLevel, view.OnBtnExitClick),
            ("ButtonClear", TextId.MainClearAll, view.OnBtnAgainClick),
            ("ButtonHelp", TextId.MainLevelHelp, view.OnBtnTipsClick),
            ("ButtonSave", TextId.MainSaveCircuit, view.OnBtnSaveClick),
            ("ButtonRead", TextId.MainReadCircuit, view.OnBtnReadClick),
            ("ButtonSetting", TextId.MainSettings, view.OnBtnSetttingClick),
        ];
        for (var i = 0; i < buttons.Length; i++)
        {
            // Each button is 68 high in steps of 84, leaving gaps of 16. The sixth starts at 20 +
            // 5 * 84 = 440 and ends at 508, while the zoom label begins at 640 - 72 - 36 = 532. A
            // seventh would run into that label unless the panel grows.
            ViewKit.Button(menu.Transform, buttons[i].Name, buttons[i].Label, Anchor.Top, new Vector2(220, 68),
                new Vector2(0, -20 - (i * 84)), buttons[i].Click);
        }

        ViewKit.Label(menu.Transform, "InputTestLabel", TextId.MainZoomRate, ViewStyle.SmallSize, Anchor.Bottom, new Vector2(220, 36),
            new Vector2(0, 72), ViewStyle.InkMuted);
        var field = ViewKit.Panel(menu.Transform, "InputTest", Anchor.Bottom, new Vector2(220, 52), new Vector2(0, 18), Color.White,
            SpriteNames.RoundedOutline);
        var input = field.SceneObject.AddComponent<TextInput>();
        input.TextComponent = ViewKit.ValueLabel(field.Transform, "Text", string.Empty, ViewStyle.SmallSize, Anchor.Center,
            new Vector2(200, 48), Vector2.Zero);
        input.CharacterLimit = 8;
        input.OnValueChanged.AddListener(view.OnInputValueChange);
        view.m_InputTest = input;
    }

    /// <summary>
    /// Fills the bar from both ends: the play toggle and the delete button are placed from the
    /// right edge, the two slider rows from the left. The toggle is made first because the speed
    /// slider's lock needs it.
    /// </summary>
    private static void BuildRunControls(Transform t, UI_MainView view)
    {
        var bar = ViewKit.Panel(t, "RunBar", Anchor.TopRight, RunBarSize, new Vector2(-Margin, -Margin), ViewStyle.Card);
        var b = bar.Transform;

        // Measured from the bar's right edge, this circle covers 20 to 132 and the delete button
        // 152 to 236, so the two stay 20 units apart.
        var face = ViewKit.Panel(b, "TogglePlay", Anchor.Right, new Vector2(112), new Vector2(-20, 0), ViewStyle.Accent, SpriteNames.Circle);
        face.SceneObject.AddComponent<ClickEffect>();
        var toggle = face.SceneObject.AddComponent<Toggle>();
        var play = ViewKit.Panel(face.Transform, "Play", Anchor.Center, new Vector2(56), Vector2.Zero, Color.White, IconNames.IconPlay);
        var stop = ViewKit.Panel(face.Transform, "Stop", Anchor.Center, new Vector2(52), Vector2.Zero, Color.White, IconNames.IconStop);
        // Both icons lie over the circle. Without this they would take the pointer hits meant for
        // the circle, which carries the toggle.
        play.RaycastTarget = false;
        stop.RaycastTarget = false;
        var faces = face.SceneObject.AddComponent<ToggleFace>();
        faces.m_Toggle = toggle;
        // Stop is the face for the on state and play the one for off: the button shows what the
        // next press does, not the current state.
        faces.m_OnFace = stop.SceneObject;
        faces.m_OffFace = play.SceneObject;
        view.m_TogglePlay = toggle;

        ViewKit.IconButton(b, "ButtonDelete", IconNames.IconDelete, Anchor.Right, 84, new Vector2(-152, 0), view.OnBtnDeleteClick);

        ViewKit.Label(b, "SpeedLabel", TextId.MainSpeed, ViewStyle.SmallSize, Anchor.TopLeft, new Vector2(84, 48), new Vector2(20, -14),
            ViewStyle.InkMuted, TextAlign.MiddleLeft);
        // The knob overhangs the track's end by half its width; the value label starts clear of it.
        view.m_SliderWireSpeed = ViewKit.Slider(b, "SliderWireSpeed", Anchor.TopLeft, SliderWidth, new Vector2(SliderX, -14));
        view.m_SliderWireSpeed.OnValueChanged.AddListener(view.OnSliderWireSpeedChange);
        // The lock sits on the slider's own object and gets the same toggle the view holds, so
        // both follow one run state.
        view.m_SliderWireSpeed.SceneObject.AddComponent<UI_RunSpeedLock>().m_TogglePlay = toggle;
        // Filled with the label for the highest speed from the start, because creating the label
        // raises no slider event that would write it.
        view.m_TextSpeedTimes = ViewKit.ValueLabel(b, "TextSpeedTimes", RunSpeedScale.Label(RunSpeedScale.MaxSpeed), ViewStyle.SmallSize,
            Anchor.TopLeft, new Vector2(76, 48), new Vector2(SliderX + SliderWidth + 30, -14), ViewStyle.Ink, TextAlign.MiddleLeft);

        ViewKit.Label(b, "ZoomLabel", TextId.MainZoom, ViewStyle.SmallSize, Anchor.BottomLeft, new Vector2(84, 48), new Vector2(20, 14),
            ViewStyle.InkMuted, TextAlign.MiddleLeft);
        view.m_SliderViewSize = ViewKit.Slider(b, "SliderViewSize", Anchor.BottomLeft, SliderWidth, new Vector2(SliderX, 14));
        view.m_SliderViewSize.OnValueChanged.AddListener(view.OnSliderViewSizeChange);
    }

    /// <summary>
    /// Builds the strip as a masked scroll area around a content row, then adds one item per entry
    /// of s_gates. The view keeps the content node and the list of items, in table order.
    /// </summary>
    private static void BuildGateList(Transform t, UI_MainView view)
    {
        // Along the whole bottom edge at any window shape, ten units in from each side.
        var strip = ViewKit.Panel(t, "GateList", Anchor.Bottom, new Vector2(1900, 140), new Vector2(0, 12), ViewStyle.Card);
        // The size passed to Panel is fixed, so the rectangle is anchored again to both lower
        // corners. The offsets then set the edges: 10 in from the left and right, the bottom at 12
        // and the top at 152. That keeps the height at 140, and a canvas 1920 wide gives a strip
        // of 1900.
        var stripRect = strip.SceneObject.GetComponent<RectLayout>()!;
        stripRect.AnchorMin = Vector2.Zero;
        stripRect.AnchorMax = Vector2.UnitX;
        stripRect.SetOffsets(new Vector2(10, 12), new Vector2(-10, GateListTop));
        // Clips the gates that are scrolled past the strip's ends.
        strip.SceneObject.AddComponent<Mask>();
        var scroll = strip.SceneObject.AddComponent<ScrollArea>();
        scroll.Vertical = false;
        scroll.Horizontal = true;
        // One wheel notch moves the list by one whole gate.
        scroll.ScrollSensitivity = UI_MainView.GateItemWidth;
        var content = ViewKit.Node(strip.Transform, "Content", Anchor.Left, new Vector2(6 * UI_MainView.GateItemWidth, UI_MainView.GateListHeight),
            new Vector2(0, 0));
        // With the pivot on the left edge, a change in width extends the row to the right and the
        // first gate keeps its place.
        content.Pivot = new Vector2(0, 0.5f);
        var row = content.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.ControlCrossSize = true;
        scroll.Content = content;
        view.m_TransfromGateContent = content;
        foreach (var (type, sprite) in s_gates)
        {
            view.m_GateList.Add(BuildGateItem(content.Transform, type, GateNames.TextOf(type)!.Value, sprite, withHelp: true));
        }

        BuildScrollIndicator(strip.Transform, scroll);
    }

    /// <summary>A thin bar along the list's lower edge: shown while gates lie out of view, its thumb where the view is.</summary>
    private static void BuildScrollIndicator(Transform strip, ScrollArea scroll)
    {
        var track = ViewKit.Panel(strip, "ScrollBar", Anchor.Bottom, new Vector2(0, 6), new Vector2(0, 4), ViewStyle.CardLine, SpriteNames.Pill);
        track.RaycastTarget = false;
        // Stretches the track along the strip, 16 in from each end. The vertical offsets 4 and 10
        // keep it 6 high, and the zero width given above serves only until these lines replace it.
        track.Layout!.AnchorMin = new Vector2(0, 0);
        track.Layout.AnchorMax = new Vector2(1, 0);
        track.Layout.SetOffsets(new Vector2(16, 4), new Vector2(-16, 10));
        var thumb = ViewKit.Panel(track.Transform, "Thumb", Anchor.Left, new Vector2(100, 6), Vector2.Zero, ViewStyle.InkMuted, SpriteNames.Pill);
        thumb.RaycastTarget = false;
        // The pivot at the left end lets the thumb's position and width both be measured from the
        // track's start.
        thumb.Layout!.Pivot = new Vector2(0, 0.5f);
        var indicator = strip.SceneObject.AddComponent<ScrollIndicator>();
        indicator.Area = scroll;
        indicator.Track = track.Layout;
        indicator.Thumb = thumb.Layout;
    }

    /// <summary>
    /// Builds the column of switches, lamps and number parts. The items come from BuildGateItem
    /// without a help button, and their icons are then recoloured and resized.
    /// </summary>
    private static void BuildControllerList(Transform t, UI_MainView view)
    {
        var panel = ViewKit.Panel(t, "ControllerList", Anchor.TopLeft, ListSize, ListPosition, ViewStyle.Card);
        view.m_TransforomControllerList = panel.Transform;
        ViewKit.Label(panel.Transform, "Title", TextId.MainParts, ViewStyle.HeadingSize, Anchor.Top, new Vector2(300, 60), new Vector2(0, -16));
        var column = ViewKit.Node(panel.Transform, "Items", Anchor.Top, new Vector2(ListSize.X - 20, 3 * UI_MainView.GateListHeight),
            new Vector2(0, -84));
        column.SceneObject.AddComponent<VerticalLayoutGroup>().Spacing = 4;
        foreach (var (type, name, sprite, tint) in s_controllers)
        {
            var item = BuildGateItem(column.Transform, type, name, sprite, withHelp: false);
            // The path depends on the names "Face" and "Icon" given in BuildGateItem. Renaming
            // either one there makes this lookup fail at run time, not at compile time.
            var icon = item.Transform.Find("Face/Icon")!;
            icon.SceneObject.GetComponent<Image>()!.Color = tint;
            icon.SceneObject.GetComponent<RectLayout>()!.SizeDelta = new Vector2(56, 56);
            // The icon shrinks from 96 to 56 wide at its left edge, so moving it by (96 - 56) / 2
            // = 20 brings its centre back to 64. It stays in line with the gate icons' position,
            // and the name at 128 need not move.
            icon.LocalPosition += new Vector3(20, 0, 0);
        }
    }

    /// <summary>
    /// Makes one draggable item for either list: a cell with the GateItem component, and inside it
    /// a visible face with icon, name and, for gates, a help button. The caller's layout group
    /// places the cell, so the position given here is zero.
    /// </summary>
    private static GateItem BuildGateItem(Transform parent, GateType type, TextId name, string sprite, bool withHelp)
    {
        var cell = ViewKit.Node(parent, "Gate" + type, Anchor.Left, new Vector2(UI_MainView.GateItemWidth, UI_MainView.GateListHeight), Vector2.Zero);
        var item = cell.SceneObject.AddComponent<GateItem>();
        item.m_CurrentGateType = type;
        // The face is 20 narrower and 12 lower than its cell, which gives the visible gaps between
        // neighbours: 10 on each side, 6 above and below.
        var face = ViewKit.Panel(cell.Transform, "Face", Anchor.Center, new Vector2(UI_MainView.GateItemWidth - 20, UI_MainView.GateListHeight - 12),
            Vector2.Zero, ViewStyle.Neutral, SpriteNames.RoundedRectSmall);
        // Dragging starts on the face but is handled by the GateItem on the cell, which knows the
        // gate type. The icon ignores the pointer so that a drag begun on it reaches the face.
        ViewKit.OnBeginDrag(face.SceneObject, item.OnBeginDragGate);
        ViewKit.Panel(face.Transform, "Icon", Anchor.Left, new Vector2(96, 64), new Vector2(16, 0), ViewStyle.Ink, sprite)
            .RaycastTarget = false;
        // The name stops short of the help button; a long name ("Half adder") takes two close lines.
        var nameWidth = withHelp ? 106f : 150f;
        // The name starts at 128, which is the icon's left edge of 16 plus its width of 96 and a
        // gap of 16.
        ViewKit.Label(face.Transform, "Name", name, ViewStyle.BodySize, Anchor.Left, new Vector2(nameWidth, 64), new Vector2(128, 0),
            ViewStyle.Ink, TextAlign.MiddleLeft).LineSpacing = 1.05f;
        if (withHelp)
        {
            ViewKit.IconButton(face.Transform, "ButtonHelp", IconNames.IconHelp, Anchor.Right, 48, new Vector2(-10, 0), item.OnBtnHelpClick,
                ViewStyle.Card, ViewStyle.InkMuted);
        }

        return item;
    }

    /// <summary>
    /// Builds the table's frame only: title, two column headers and an empty scrolling column. The
    /// rows' parent goes to ContitionListView through m_ContitionItemContent, and no row is made
    /// here.
    /// </summary>
    private static void BuildConditionList(Transform t, UI_MainView view)
    {
        var panel = ViewKit.Panel(t, "ContitionList", Anchor.TopLeft, ListSize, ListPosition, ViewStyle.Card);
        var list = panel.SceneObject.AddComponent<ContitionListView>();
        view.m_ContitionListView = list;
        ViewKit.Label(panel.Transform, "Title", TextId.MainConditions, ViewStyle.HeadingSize, Anchor.Top, new Vector2(400, 56), new Vector2(0, -14));
        ViewKit.Label(panel.Transform, "InputHeader", TextId.MainInputHeader, ViewStyle.SmallSize, Anchor.TopLeft, new Vector2(130, 36),
            new Vector2(24, -72), ViewStyle.InkMuted, TextAlign.MiddleLeft);
        ViewKit.Label(panel.Transform, "OutputHeader", TextId.MainOutputHeader, ViewStyle.SmallSize, Anchor.TopLeft, new Vector2(80, 36),
            new Vector2(186, -72), ViewStyle.InkMuted, TextAlign.MiddleLeft);
        // The viewport is 620 - 120 = 500 high and starts 112 down, below the headers, so it ends
        // 8 above the panel's lower edge.
        var viewport = ViewKit.Node(panel.Transform, "Viewport", Anchor.Top, new Vector2(ListSize.X, ListSize.Y - 120), new Vector2(0, -112));
        viewport.SceneObject.AddComponent<Mask>();
        // The clear image draws nothing but gives the viewport a surface for the pointer, so that
        // scrolling also works over the gaps between rows.
        var hit = viewport.SceneObject.AddComponent<Image>();
        hit.Color = Color.Clear;
        var scroll = viewport.SceneObject.AddComponent<ScrollArea>();
        var content = ViewKit.Node(viewport.Transform, "Content", Anchor.Top, new Vector2(ListSize.X, 0), Vector2.Zero);
        var column = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        // Eight rows, the longest table, fit the viewport without scrolling.
        column.Spacing = 6;
        column.PaddingLeft = 10;
        column.PaddingRight = 10;
        // The content starts with no height and takes it from its rows. Eight rows have seven gaps
        // of 6, so a row may be up to (500 - 42) / 8 = 57 high before the list has to scroll.
        column.FitContent = true;
        scroll.Content = content;
        list.m_ContitionItemContent = content.Transform;
    }
}
