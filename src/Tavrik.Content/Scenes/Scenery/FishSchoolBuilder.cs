using System.Globalization;
using System.Numerics;
using Tavrik.Content.Catalog;
using Tavrik.Content.Definitions;
using Tavrik.Engine.Core;
using Tavrik.Engine.Physics;
using Tavrik.Game.Ambient;

namespace Tavrik.Content.Scenes.Scenery;

/// <summary>Puts a theme's fish schools into its water: sleeping fish between two turn-back triggers per stretch.</summary>
public static class FishSchoolBuilder
{
    /// <summary>Fish swim just under the surface and break it with their backs, so they show from the fighting strip.</summary>
    public const float SwimBelow = 0.03f;

    public const float SwimAbove = 0.05f;

    private const float TriggerThickness = 0.4f;
    private const float TriggerHeight = 1f;
    private const float FishRadius = 0.07f;
    private const float BankMargin = 0.25f;
    private const float LaneStagger = 0.37f;

    /// <summary>The speed a fish wakes with, until its first change of course draws one.</summary>
    private const float FirstSpeed = 0.1f;

    /// <param name="minX">Where the stage ends.</param>
    /// <param name="maxX">Where it starts.</param>
    public static void Build(World world, Transform parent, ThemeDefinition theme, float minX, float maxX)
    {
        var palette = ThemePalette.Of(theme);
        foreach (var water in theme.Scenery.Fish ?? [])
        {
            if (Check(water, palette) is { } problem)
            {
                world.Log.Error($"{theme.Name}: {problem}; the fish are left out");
                continue;
            }

            var school = 0;
            for (var x = maxX - water.Start - (water.Stretch * 0.5f); x - (water.Stretch * 0.5f) >= minX; x -= water.Every)
            {
                AddSchool(parent, water, palette, new Vector3(x, water.Surface, water.Z), school++);
            }
        }
    }

    /// <summary>What is wrong with a water, or null when its fish can be built.</summary>
    public static string? Check(FishWater? water, NamedColors palette)
    {
        if (water is null || !ContentCatalog.Props.ContainsKey(water.Prop ?? ""))
        {
            return $"no fish prop '{water?.Prop}'";
        }

        if (water.Fish < FishesInGame.FishToWake || !(water.Stretch > 2f) || water.Every < water.Stretch || !(water.Width > 2f * BankMargin))
        {
            return $"water at {water.Z}: a school needs {FishesInGame.FishToWake} fish or more, a stretch above 2, spacing at least the stretch and a width above {2f * BankMargin}";
        }

        if (!(water.MinSize > 0f) || water.MaxSize < water.MinSize)
        {
            return $"water at {water.Z}: fish size must be above 0 and its maximum at least its minimum";
        }

        return water.Colors is not { Count: > 0 } || water.Colors.Append(water.Detail).Any(c => c is null || palette.Resolve(c) is null)
            ? $"water at {water.Z}: unknown fish colour"
            : null;
    }

    private static void AddSchool(Transform parent, FishWater water, NamedColors palette, Vector3 at, int number)
    {
        var world = parent.GameObject.World;
        var root = world.CreateObject("FishWater" + number.ToString(CultureInfo.InvariantCulture), parent);
        root.Transform.LocalPosition = at;

        // Turned round, so the water's +X (where the fish head from the left end) points to screen right.
        root.Transform.LocalRotation = QuaternionMath.Euler(0f, 180f, 0f);
        var half = water.Stretch * 0.5f;
        Trigger(root.Transform, FishAnimations.LeftTriggerTag, -half, water.Width);
        Trigger(root.Transform, FishAnimations.RightTriggerTag, half, water.Width);

        // The school's children are its fish and nothing else: it wakes whichever children it has.
        var school = world.CreateObject("FishSchool", root.Transform);
        school.AddComponent<FishesInGame>();

        var across = (water.Width * 0.5f) - BankMargin;
        var area = new Bounds(new Vector3(0f, (SwimAbove - SwimBelow) * 0.5f, 0f), new Vector3(half + TriggerThickness, (SwimAbove + SwimBelow) * 0.5f, across));
        for (var i = 0; i < water.Fish; i++)
        {
            // Spread along the stretch, alternately heading each way, in lanes staggered across the water.
            var lane = ((i * LaneStagger) % 1f * 2f) - 1f;
            var position = new Vector3(-half + (water.Stretch * (i + 0.5f) / water.Fish), 0f, across * lane);
            var colors = palette.Copy().With("main", palette.Resolve(water.Colors[i % water.Colors.Count])!.Value).With("detail", palette.Resolve(water.Detail)!.Value);
            var yaw = i % 2 == 0 ? FishAnimations.AwayFromLeftYaw : -FishAnimations.AwayFromLeftYaw;
            AddFish(SceneryBuilder.Place(school.Transform, water.Prop, position, Vector3.One, yaw, colors)!, water, area, i);
        }
    }

    private static void AddFish(GameObject fish, FishWater water, Bounds area, int index)
    {
        fish.Name = "Fish" + (index + 1).ToString(CultureInfo.InvariantCulture);
        var body = fish.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var sense = fish.AddComponent<SphereCollider>();
        sense.Radius = FishRadius;
        sense.IsTrigger = true;
        var swim = fish.AddComponent<FishAnimations>();
        swim.minSizeOfFish = water.MinSize;
        swim.maxSizeOfFish = water.MaxSize;
        swim.moveSpeed = FirstSpeed;
        swim.swimArea = area;
        fish.SetActive(false);
    }

    private static void Trigger(Transform school, string tag, float x, float width)
    {
        var trigger = school.GameObject.World.CreateObject(tag, school);
        trigger.Tag = tag;
        trigger.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        var box = trigger.AddComponent<BoxCollider>();
        box.Size = new Vector3(TriggerThickness, TriggerHeight, width);
        box.IsTrigger = true;
    }
}
