/*
 * Poses each hero's rig with ClipPoser and measures the result, so that bad clips show up without
 * the state machine running. Build puts a hero template into a fresh HeroStage at the origin,
 * turned to the Right; each test then sets a clip's pose and only afterwards reads world positions
 * through ShapeExtent or a bone. The clip tests gather their failures in a list and assert once at
 * the end, so one run names every bad clip of that hero.
 */
using System.Numerics;
using Tavrik.Content.Heroes;
using Tavrik.Content.Heroes.Animation;
using Tavrik.Engine.Core;
using Tavrik.Game.Combat;
using Tavrik.Game.Contracts;
using Tavrik.Game.Tests;
using Tavrik.Game.Tests.Heroes;

namespace Tavrik.Content.Tests.Heroes.Animation;

/// <summary>The figures as a player sees them: on the ground, facing the fight, and striking where they hit.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class HeroPoseTests
{
    /// <summary>
    /// The sampling loops run from 0 to this number inclusive, so 8 gives nine poses, with the
    /// first and last moment of the clip among them.
    /// </summary>
    private const int Samples = 8;

    public static TheoryData<int> Heroes => [0, 1, 2, 3, 4];

    public static TheoryData<int, DIRECTION> HeroesAndFacings => new()
    {
        { 0, DIRECTION.Right }, { 0, DIRECTION.Left }, { 1, DIRECTION.Left }, { 2, DIRECTION.Right }, { 3, DIRECTION.Left }, { 4, DIRECTION.Right },
    };

    [Theory]
    [MemberData(nameof(Heroes))]
    public void NoClipSinksTheFigureIntoTheGround(int hero)
    {
        using var stage = new HeroStage();
        var root = Build(stage, hero);
        var sunk = new List<string>();
        foreach (var state in stage.Library.Controller.States)
        {
            for (var i = 0; i <= Samples; i++)
            {
                // Multiplying before dividing keeps the step fractional: a clip of 0.8 s is posed
                // at 0, 0.1, 0.2 and so on up to 0.8.
                var time = state.Clip.Duration * i / Samples;
                ClipPoser.Apply(root.Transform, state.Clip, time);
                var (lowest, part) = ShapeExtent.Lowest(root);
                if (lowest < -0.05f)
                {
                    sunk.Add($"{state.Name} at {time:0.00} s: {part} reaches {lowest:0.00}");
                }
            }
        }

        Assert.True(sunk.Count == 0, string.Join(Environment.NewLine, sunk));
    }

    [Theory]
    [MemberData(nameof(Heroes))]
    public void IdleStandsOnTheGround(int hero)
    {
        using var stage = new HeroStage();
        var root = Build(stage, hero);
        var idle = stage.Library.Controller.FindState(HeroStates.Idle)!.Clip;
        for (var i = 0; i <= Samples; i++)
        {
            ClipPoser.Apply(root.Transform, idle, idle.Duration * i / Samples);
            // Checked on both sides, so an idle figure that floats more than 3 cm fails just as
            // one that sinks does.
            Assert.InRange(ShapeExtent.Lowest(root).Y, -0.03f, 0.03f);
        }
    }

    [Theory]
    [MemberData(nameof(HeroesAndFacings))]
    public void TheFigureLooksTowardItsAttackSide(int hero, DIRECTION facing)
    {
        using var stage = new HeroStage();
        var root = Build(stage, hero);
        // Replaces the Right rotation given by Build; it has to be set before the gaze is read, as
        // that is a world direction.
        root.Transform.Rotation = Facing.RootRotation(facing);
        ClipPoser.Apply(root.Transform, stage.Library.Controller.FindState(HeroStates.Idle)!.Clip, 0f);

        var head = root.Transform.FindDeep(HeroBones.Head)!;
        var gaze = head.TransformDirection(Vector3.UnitZ);
        // The sign must equal the numeric value of the facing, and 0.8 of a unit vector along X
        // allows the head to turn about 37 degrees away at most.
        Assert.True(MathF.Sign(gaze.X) == (int)facing && MathF.Abs(gaze.X) > 0.8f, $"looking along {gaze}");
    }

    /// <summary>At its hit frame every attack puts a fist, a foot or the mace inside its own hit box (facing Right).</summary>
    [Theory]
    [MemberData(nameof(Heroes))]
    public void EveryAttackReachesIntoItsHitBox(int hero)
    {
        using var stage = new HeroStage();
        var root = Build(stage, hero);
        var controller = stage.Library.Controller;
        var misses = new List<string>();
        foreach (var (slot, attack) in stage.Library.Tunings[hero].Attacks!.All())
        {
            // Single throws when no transition or more than one listens for the trigger, so an
            // attack without a clear state fails here.
            var clip = controller.AnyStateTransitions.Single(t => t.Conditions.Any(c => c.Parameter == attack!.Trigger)).Destination.Clip;
            // A clip without a hit event is judged by its last pose.
            var hitTime = clip.Events.FirstOrDefault(e => e.FunctionName == ClipEvents.Check4Hit)?.Time ?? clip.Duration;
            ClipPoser.Apply(root.Transform, clip, hitTime);
            // Facing Right, the figure strikes toward negative X, so the distance is negated: 0.9
            // ahead at height 1.2 gives a centre of (-0.9, 1.2).
            var centre = new Vector2(-attack!.CollDistance!.Value, attack.CollHeight!.Value);
            var half = attack.CollSize!.Value * 0.5f;
            var strikers = Strikers(root.Transform).ToList();
            // One striker's centre inside the box is enough. Only X and Y are compared, so depth
            // plays no part.
            if (!strikers.Any(p => MathF.Abs(p.X - centre.X) <= half && MathF.Abs(p.Y - centre.Y) <= half))
            {
                misses.Add($"{slot} ({attack.Trigger}): box at {centre} ±{half}, strikers at {string.Join(" ", strikers.Select(p => $"({p.X:0.00},{p.Y:0.00})"))}");
            }
        }

        Assert.True(misses.Count == 0, string.Join(Environment.NewLine, misses));
    }

    private static GameObject Build(HeroStage stage, int hero) =>
        stage.World.Instantiate(stage.Library.Templates[hero], Vector3.Zero, Facing.RootRotation(DIRECTION.Right));

    /// <summary>
    /// CentresOn gives nothing for a bone the figure lacks, so a hero without a mace is judged by
    /// hands and feet alone.
    /// </summary>
    private static IEnumerable<Vector2> Strikers(Transform root) =>
        new[] { HeroBones.HandL, HeroBones.HandR, HeroBones.FootL, HeroBones.FootR, HeroBones.Mace }
            .SelectMany(bone => ShapeExtent.CentresOn(root, bone))
            .Select(p => new Vector2(p.X, p.Y));
}
