using System.Numerics;
using System.Reflection;
using Gatewise.Content.Pictures;
using Gatewise.Desktop.Rendering;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Templates;
using Gatewise.Engine.Ui;
using Gatewise.Hosting;

namespace Gatewise.Tests.Content;

/// <summary>
/// The game's pictures as data: every sprite the game names is either one of the engine's plain shapes or has a
/// picture, and every picture is drawable as it stands (closed fills that cover what they outline, finite
/// numbers, everything inside its box).
/// </summary>
public sealed class PictureDataTests
{
    /// <summary>How finely the checks flatten curves: a picture seen 200 pixels a side.</summary>
    private const float CheckPixels = 200f;

    public static TheoryData<string> Pictures => new(GamePictures.ALL.Keys.Order(StringComparer.Ordinal));

    [Fact]
    public void Every_sprite_the_game_names_is_a_plain_shape_or_has_a_picture()
    {
        var plain = Constants(typeof(SpriteNames)).ToHashSet();
        var named = Constants(typeof(IconNames)).Concat(Constants(typeof(BoardPictureNames))).ToList();
        var used = SpritesOfEveryTemplate();

        Assert.DoesNotContain(GamePictures.ALL.Keys, plain.Contains);
        Assert.All(named, n => Assert.True(GamePictures.ALL.ContainsKey(n), $"no picture for \"{n}\""));
        var unknown = used.Where(s => !plain.Contains(s) && !GamePictures.ALL.ContainsKey(s)).ToList();
        Assert.True(unknown.Count == 0, "sprites with no picture: " + string.Join(", ", unknown));
        // The templates do show the game's pictures, so the walk above looked at real images.
        Assert.Contains(BoardPictureNames.GateXNOr, used);
        Assert.Contains(IconNames.IconClose, used);
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void A_picture_is_drawable_as_it_stands(string name)
    {
        var picture = GamePictures.ALL[name];
        var reach = 0.5f + picture.Overhang;

        Assert.NotEmpty(picture.Parts);
        Assert.InRange(picture.Overhang, 0f, 0.25f);
        foreach (var part in picture.Parts)
        {
            var path = part.Path;
            Assert.True(part.Fills ? path.Closed : part.Width <= 0.25f, $"{name}: a fill of an open path, or a stroke wider than a quarter of the box");
            Assert.InRange(part.Shade, 0.05f, 1f);
            Assert.True(path.Steps.All(Finite), $"{name}: a step with a number that is not finite");
            var whole = path.Steps[0].Verb is PathVerb.Circle or PathVerb.RoundedBox;
            Assert.True(whole ? path.Steps.Count == 1 : path.Steps[0].Verb == PathVerb.Move && path.Steps.Skip(1).All(s => s.Verb is PathVerb.Line or PathVerb.Quad or PathVerb.Arc),
                $"{name}: an outline that does not start with a move, or a whole circle or box inside one");
            var points = PathFlattener.Flatten(path, CheckPixels);
            Assert.True(points.Length >= (path.Closed ? 3 : 2), $"{name}: too few points");
            Assert.All(points, p => Assert.True(MathF.Abs(p.X) <= reach + 1e-4f && MathF.Abs(p.Y) <= reach + 1e-4f, $"{name}: {p} outside its box"));
            if (part.Fills)
            {
                AssertCovers(name, new ShapePath(points));
            }
        }
    }

    /// <summary>A fill's triangles cover exactly the area it outlines: a crossing or doubled outline would not.</summary>
    private static void AssertCovers(string name, ShapePath outline)
    {
        var area = 0f;
        var covered = 0f;
        var p = outline.Points;
        for (var i = 0; i < p.Length; i++)
        {
            area += Cross(p[i], p[(i + 1) % p.Length]) / 2f;
        }

        for (var t = 0; t < outline.Triangles.Length; t += 3)
        {
            var a = p[outline.Triangles[t]];
            covered += MathF.Abs(Cross(p[outline.Triangles[t + 1]] - a, p[outline.Triangles[t + 2]] - a)) / 2f;
        }

        Assert.True(MathF.Abs(area) > 1e-3f, $"{name}: a fill with no area");
        Assert.True(MathF.Abs(covered - MathF.Abs(area)) < 1e-4f, $"{name}: triangles cover {covered}, the outline {MathF.Abs(area)}");
    }

    private static bool Finite(PathStep s) =>
        float.IsFinite(s.Point.X) && float.IsFinite(s.Point.Y) && float.IsFinite(s.Control.X) && float.IsFinite(s.Control.Y)
        && float.IsFinite(s.From) && float.IsFinite(s.To);

    private static float Cross(Vector2 u, Vector2 v) => (u.X * v.Y) - (u.Y * v.X);

    private static IEnumerable<string> Constants(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!);

    /// <summary>The sprite of every image in every template of the game (not those other tests add), made in a running game.</summary>
    private static HashSet<string> SpritesOfEveryTemplate()
    {
        using var game = HeadlessGame.Start();
        var sprites = new HashSet<string>(StringComparer.Ordinal);
        var templates = typeof(GamePictures).Assembly.GetTypes()
            .SelectMany(t => t.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
            .Select(m => m.GetCustomAttribute<TemplateAttribute>()?.Name)
            .OfType<string>()
            .ToList();
        Assert.Contains("UI_MainView", templates);
        foreach (var template in templates)
        {
            var made = TemplateCatalog.Instantiate(template)!;
            Collect(made.Transform, sprites);
            SceneObject.Destroy(made);
        }

        return sprites;
    }

    private static void Collect(Transform t, HashSet<string> sprites)
    {
        if (t.SceneObject.GetComponent<Image>() is { } image)
        {
            sprites.Add(image.Sprite);
        }

        foreach (var child in t.Children)
        {
            Collect(child, sprites);
        }
    }
}
