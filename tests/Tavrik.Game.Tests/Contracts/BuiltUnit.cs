/*
 * Instantiates a hero or demon template at the origin of a fresh stage, runs one frame on it, then
 * looks up the animator and its controller. Whoever builds a unit must dispose it, since the unit
 * owns the stage it lives in. A unit without an animator or controller fails in the constructor,
 * with its label in the message.
 */
using System.Numerics;
using Tavrik.Content.Tests;
using Tavrik.Engine.Animation;
using Tavrik.Engine.Core;
using Tavrik.Game.Enemies;
using Tavrik.Game.Tests.Heroes;

namespace Tavrik.Game.Tests.Contracts;

/// <summary>A hero or demon built from its real template and started, with the model its animator drives.</summary>
internal sealed class BuiltUnit : IDisposable
{
    public const string Hero = "hero";
    public const string Demon = "demon";

    private readonly IDisposable _stage;

    /// <param name="index">The hero's place on the page, or the demon's theme.</param>
    public BuiltUnit(string side, int index, string kind)
    {
        Side = side;
        // The label is set before the lookups below because their exceptions print it; theme index
        // 0 reads as "theme 1".
        Label = side == Hero ? $"hero {kind}" : $"demon {kind} of theme {index + 1}";
        if (side == Hero)
        {
            var stage = new HeroStage();
            _stage = stage;
            Root = stage.World.Instantiate(stage.Library.Templates[index], Vector3.Zero, Quaternion.Identity);
            stage.Host.RunFrames(1);
        }
        else
        {
            var stage = new ContentStage();
            _stage = stage;
            Root = stage.World.Instantiate(stage.Demons.Template(index, kind)!, Vector3.Zero, Quaternion.Identity);
            stage.Host.RunFrames(1);
        }

        Animator = Root.GetComponentInChildren<Animator>() ?? throw new InvalidOperationException($"{Label} has no animator");
        Controller = Animator.Controller ?? throw new InvalidOperationException($"{Label} has no controller");
    }

    public string Side { get; }

    public string Label { get; }

    public GameObject Root { get; }

    /// <summary>
    /// A root without an EnemyAI yields null here, which equals no enemy type, so the answer is
    /// false rather than an exception.
    /// </summary>
    public bool IsBoss => Root.GetComponent<EnemyAI>()?.myEnemyType == EnemyActions.EnemyType.BossEnemy;

    public Animator Animator { get; }

    /// <summary>Where the animator sends its clip events.</summary>
    public GameObject Model => Animator.GameObject;

    public AnimatorController Controller { get; }

    public void Dispose() => _stage.Dispose();
}
