using System.Numerics;
using static Gatewise.Content.Pictures.PicturePath;

namespace Gatewise.Content.Pictures;

/// <summary>
/// The interface icons: round-capped strokes and small fills in a square unit box centred in the image, left
/// out where they would be too small to read (a wire's arrow on a board seen from afar).
/// </summary>
public static class IconPictures
{
    /// <summary>The icons' usual stroke, a share of the icon's side.</summary>
    public const float LINE = 0.1f;

    /// <summary>Below this many pixels a side an icon is left out.</summary>
    public const float SMALLEST_PIXELS = 9f;

    private static readonly PicturePath s_Check = Polyline(new(-0.3f, 0.02f), new(-0.08f, -0.22f), new(0.32f, 0.24f));

    private static readonly PicturePath s_Horizontal = Polyline(new(-0.3f, 0f), new(0.3f, 0f));

    /// <summary>Every icon by its name.</summary>
    public static readonly IReadOnlyDictionary<string, Picture> ALL = new Dictionary<string, Picture>
    {
        [IconNames.IconPlay] = Icon().Fill(Polygon(new(-0.2f, 0.3f), new(0.3f, 0f), new(-0.2f, -0.3f))),
        [IconNames.IconStop] = Icon().Fill(RoundedBox(new(-0.26f, -0.26f), new(0.52f, 0.52f), 0.06f)),
        [IconNames.IconDelete] = Lines(
            Polyline(new(-0.22f, 0.2f), new(-0.17f, -0.34f), new(0.17f, -0.34f), new(0.22f, 0.2f)),
            Polyline(new(-0.32f, 0.2f), new(0.32f, 0.2f)),
            Polyline(new(-0.1f, 0.2f), new(-0.1f, 0.3f), new(0.1f, 0.3f), new(0.1f, 0.2f))),
        [IconNames.IconClear] = Lines(Polyline(new(-0.3f, -0.3f), new(0.3f, 0.3f)), Circle(Vector2.Zero, 0.36f)),
        [IconNames.IconBack] = Chevron(),
        [IconNames.IconArrowLeft] = Chevron(),
        [IconNames.IconArrowRight] = Lines(Polyline(new(-0.3f, 0f), new(0.3f, 0f)), Polyline(new(0.06f, 0.24f), new(0.3f, 0f), new(0.06f, -0.24f))),
        [IconNames.IconClose] = Cross(),
        [IconNames.IconCross] = Cross(),
        [IconNames.IconCheck] = Lines(s_Check),
        [IconNames.IconPlus] = Lines(s_Horizontal, Polyline(new(0f, -0.3f), new(0f, 0.3f))),
        [IconNames.IconMinus] = Lines(s_Horizontal),
        [IconNames.IconSettings] = Icon().Stroke(Gear(), LINE * 0.8f).Stroke(Circle(Vector2.Zero, 0.12f), LINE * 0.8f),
        [IconNames.IconHelp] = Icon().Stroke(Circle(Vector2.Zero, 0.42f), LINE * 0.8f).Stroke(QuestionHook(), LINE)
            .Fill(Circle(new(0f, -0.24f), 0.055f)),
        [IconNames.IconSave] = Lines(
            Polygon(new(-0.3f, 0.3f), new(0.18f, 0.3f), new(0.3f, 0.18f), new(0.3f, -0.3f), new(-0.3f, -0.3f)),
            Polyline(new(-0.16f, 0.3f), new(-0.16f, 0.1f), new(0.12f, 0.1f), new(0.12f, 0.3f))),
        [IconNames.IconOpen] = Lines(Polygon(new(-0.34f, 0.22f), new(-0.1f, 0.22f), new(-0.02f, 0.12f), new(0.34f, 0.12f), new(0.34f, -0.26f), new(-0.34f, -0.26f))),
        [IconNames.IconLock] = Icon().Fill(RoundedBox(new(-0.26f, -0.34f), new(0.52f, 0.36f), 0.06f)).Stroke(Shackle(), LINE),
        [IconNames.IconStar] = Icon().Fill(Star()),
        [IconNames.IconZoom] = Lines(Circle(new(-0.06f, 0.06f), 0.22f), Polyline(new(0.12f, -0.12f), new(0.32f, -0.32f))),
        [IconNames.IconSpeed] = Lines(Polyline(new(-0.32f, 0.24f), new(0f, 0f), new(-0.32f, -0.24f)), Polyline(new(0f, 0.24f), new(0.32f, 0f), new(0f, -0.24f))),
        [IconNames.IconVideo] = Lines(Polygon(new(-0.34f, 0.2f), new(0.12f, 0.2f), new(0.12f, -0.2f), new(-0.34f, -0.2f)))
            .Fill(Polygon(new(0.14f, 0f), new(0.34f, 0.16f), new(0.34f, -0.16f))),
        [IconNames.IconSound] = Icon()
            .Fill(Polygon(new(-0.32f, 0.1f), new(-0.16f, 0.1f), new(0.04f, 0.28f), new(0.04f, -0.28f), new(-0.16f, -0.1f), new(-0.32f, -0.1f)))
            .Stroke(Circle(new(0.04f, 0f), 0.28f), LINE * 0.7f, shade: 0.6f),
    };

    private static Picture Icon() => Picture.Square(SMALLEST_PIXELS);

    /// <summary>An icon of plain strokes of the usual width: open ones with round caps, closed ones with corners.</summary>
    private static Picture Lines(params ReadOnlySpan<PicturePath> paths)
    {
        var icon = Icon();
        foreach (var path in paths)
        {
            icon.Stroke(path, LINE);
        }

        return icon;
    }

    private static Picture Chevron() => Lines(Polyline(new(0.1f, 0.3f), new(-0.18f, 0f), new(0.1f, -0.3f)));

    private static Picture Cross() => Lines(Polyline(new(-0.26f, 0.26f), new(0.26f, -0.26f)), Polyline(new(-0.26f, -0.26f), new(0.26f, 0.26f)));

    /// <summary>The question mark's hook: a round bowl over the dot, bending down into a short upright stem.</summary>
    private static PicturePath QuestionHook() => Stroke(new(-0.14f, 0.16f))
        .ArcAround(new(0f, 0.16f), new(0.14f, 0.14f), MathF.PI, -MathF.PI / 4f)
        .QuadTo(new(0f, -0.04f), new(0f, -0.1f));

    /// <summary>The lock's shackle: straight legs and a round top.</summary>
    private static PicturePath Shackle() => Stroke(new(-0.15f, 0f))
        .LineTo(new(-0.15f, 0.15f))
        .ArcAround(new(0f, 0.15f), new(0.15f, 0.15f), MathF.PI, 0f)
        .LineTo(new(0.15f, 0f));

    /// <summary>A ring of six square teeth, as a closed outline of 48 points.</summary>
    private static PicturePath Gear()
    {
        Span<Vector2> points = stackalloc Vector2[48];
        for (var k = 0; k < points.Length; k++)
        {
            var angle = MathF.Tau * k / points.Length;
            var radius = (k / 3) % 2 == 0 ? 0.4f : 0.3f;
            points[k] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }

        return Polygon(points);
    }

    /// <summary>A five-pointed star, point up.</summary>
    private static PicturePath Star()
    {
        Span<Vector2> points = stackalloc Vector2[10];
        for (var k = 0; k < points.Length; k++)
        {
            var angle = (MathF.PI / 2f) + (k * MathF.PI / 5f);
            var radius = k % 2 == 0 ? 0.42f : 0.18f;
            points[k] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }

        return Polygon(points);
    }
}
