/*
 * Checks that each theme is complete, that its scenery can be built and that it stays cheap to
 * draw. The first theory validates the authored data without building a stage, using PropProblems
 * for the props of the edge and the rows. The fact compares the prop sets of the themes with each
 * other and with the catalogue. The budget theory builds a real stage, moves a camera along it and
 * counts the shapes that Seen lets through.
 */
using System.Numerics;
using Tavrik.Content.Catalog;
using Tavrik.Content.Scenes;
using Tavrik.Content.Scenes.Scenery;
using Tavrik.Engine.Rendering;
using Tavrik.Game.Flow;
using Tavrik.Game.Progress;
using Tavrik.Game.Tests;
using EngineCamera = Tavrik.Engine.Rendering.Camera;

namespace Tavrik.Content.Tests.Scenes;

/// <summary>
/// Classes in the same xUnit collection do not run in parallel with one another.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class ThemeContentLintTests
{
    /// <summary>Shapes of scenery the renderer may see at once (software GL is slow; it batches, but not for free).</summary>
    private const int SceneryBudget = 300;

    // Where the game camera sits relative to the hero's feet as it follows, and where it looks.
    private static readonly Vector3 CameraOffset = new(0f, 1.9f, 8f);
    /// <summary>
    /// Slightly lower than the camera's own height of 1.9, so the view tilts down a little over a
    /// distance of 8.
    /// </summary>
    private static readonly Vector3 CameraAim = new(0f, 1.37f, 0f);

    public static TheoryData<int> Themes => [.. Enumerable.Range(0, LevelNumbering.ThemeCount)];

    [Theory]
    [MemberData(nameof(Themes))]
    public void EveryThemeIsWholeAndItsSceneryResolves(int themeIndex)
    {
        var theme = ContentCatalog.Themes[themeIndex];
        var palette = ThemePalette.Of(theme);
        var problems = new List<string>();
        var light = theme.Lighting;
        if (string.IsNullOrWhiteSpace(theme.Name) || string.IsNullOrWhiteSpace(theme.Story) || theme.Sky.Count != 2)
        {
            problems.Add("a theme needs a name, a story and a sky of two colours");
        }

        // The count is tested before the Y component is read, so a short direction is reported
        // instead of throwing. Y must be negative for the sun to shine downwards.
        if (light.FogDensity is < 0f or > 0.05f || light.SunIntensity is < 0.5f or > 1.5f || light.Ambient is < 0.3f or > 0.8f
            || light.SunDirection.Count != 3 || light.SunDirection[1] >= 0f)
        {
            problems.Add($"lighting out of range: fog {light.FogDensity}, sun {light.SunIntensity} from {string.Join(",", light.SunDirection)}, ambient {light.Ambient}");
        }

        if (palette.Resolve(theme.Scenery.Path) is null)
        {
            problems.Add($"path colour '{theme.Scenery.Path}'");
        }

        // The edge prop belongs to no row that could supply "main" and "detail", so white stands
        // in for both and parts using those names still resolve.
        problems.AddRange(PropProblems(theme.Scenery.Edge, palette.Copy().With("main", Rgba.White).With("detail", Rgba.White)));
        foreach (var row in theme.Scenery.Rows)
        {
            // A faulty row is reported once and its props are skipped, since their colours are
            // derived from that row.
            if (SceneryBuilder.Check(row, palette) is { } problem)
            {
                problems.Add(problem);
                continue;
            }

            var colors = ThemePalette.ForRow(palette, row);
            problems.AddRange(row.Props.SelectMany(p => PropProblems(p, colors)));
        }

        Assert.True(problems.Count == 0, $"{theme.Name}:{Environment.NewLine}{string.Join(Environment.NewLine, problems)}");
    }

    [Fact]
    public void EveryPropIsUsedAndEveryWorldIsDressedInItsOwn()
    {
        // One set per theme, in catalogue order, so an index into this list also finds the theme.
        // Clouds and fish are optional and count as empty when absent.
        var used = ContentCatalog.Themes.Select(t => t.Scenery.Rows.SelectMany(r => r.Props).Append(t.Scenery.Edge)
            .Concat(t.Scenery.Clouds?.Props ?? []).Concat((t.Scenery.Fish ?? []).Select(f => f.Prop)).ToHashSet()).ToList();

        // Looks one way only, for catalogue props that no theme uses. Names missing from the
        // catalogue are what PropProblems reports.
        Assert.Empty(ContentCatalog.Props.Keys.Except(used.SelectMany(u => u)));
        for (var a = 0; a < used.Count; a++)
        {
            for (var b = a + 1; b < used.Count; b++)
            {
                // Shared props over all distinct props of the pair. Two themes with 10 props each
                // may share 5 (5 of 15, 33%) but not 6 (6 of 14, 43%). The edge is in each set, so
                // the union is never empty.
                var shared = used[a].Intersect(used[b]).Count() / (float)used[a].Union(used[b]).Count();
                Assert.True(shared < 0.4f, $"{ContentCatalog.Themes[a].Name} and {ContentCatalog.Themes[b].Name} share {shared:P0} of their props");
                Assert.NotEqual(ContentCatalog.Themes[a].Sky, ContentCatalog.Themes[b].Sky);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void AStageStaysWithinTheSceneryBudgetWhereverTheCameraLooks(int themeIndex)
    {
        using var stage = new ContentStage();
        var world = stage.World;
        // The stage is built and moved to the level position within one build scope, so the shapes
        // are in place before the camera looks at them.
        using (world.BeginBuild())
        {
            StageBuilder.Build(world, ContentCatalog.Themes[themeIndex], "Stage").Transform.Position = LevelManager.LevelPosition;
        }

        var camera = world.CreateObject("Camera").AddComponent<EngineCamera>();
        camera.FieldOfView = GameCameraTemplate.FieldOfView;
        var shapes = new List<ShapeRenderer>();
        world.FindObjectsOfType(shapes);
        var worst = 0;
        // The stage runs towards smaller X, so the walk counts down, sampling a view every 3 units
        // and keeping the highest count.
        for (var x = StageBuilder.StageStart; x >= StageBuilder.StageEnd; x -= 3f)
        {
            var floor = LevelManager.LevelPosition with { X = x };
            camera.Transform.Position = floor + CameraOffset;
            camera.Transform.LookAt(floor + CameraAim);
            var view = new ViewVolume(camera, 1280f, 720f);
            worst = Math.Max(worst, shapes.Count(s => Seen(view, s)));
        }

        // The lower bound matters too: with no shapes found, or a camera looking the wrong way,
        // the budget alone would pass without testing anything.
        Assert.InRange(worst, 40, SceneryBudget);
        Assert.Empty(stage.Problems);
    }

    private static IEnumerable<string> PropProblems(string prop, NamedColors colors)
    {
        if (!ContentCatalog.Props.TryGetValue(prop, out var parts))
        {
            return [$"no prop '{prop}'"];
        }

        // Check gives null for a sound part, and OfType drops those nulls, leaving only real
        // problems prefixed with the prop's name.
        return parts.Select(p => PartBuilder.Check(p, colors)).OfType<string>().Select(p => $"{prop}: {p}");
    }

    /// <summary>As the renderer culls: the shape's bounding sphere against the view.</summary>
    private static bool Seen(ViewVolume view, ShapeRenderer shape)
    {
        var m = shape.WorldMatrix;
        // The first three matrix rows are the shape's scaled axes, so the root of their summed
        // squares is the diagonal of its box and half of that the sphere's radius. Scales of 2, 1
        // and 2 give 4 + 1 + 4 = 9, a diagonal of 3 and a radius of 1.5.
        var axes = new Vector3(m.M11, m.M12, m.M13).LengthSquared() + new Vector3(m.M21, m.M22, m.M23).LengthSquared() + new Vector3(m.M31, m.M32, m.M33).LengthSquared();
        return shape.Visible && view.CanSee(m.Translation, 0.5f * MathF.Sqrt(axes));
    }
}
