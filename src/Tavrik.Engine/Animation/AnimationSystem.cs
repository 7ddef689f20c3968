using Tavrik.Engine.Core;

namespace Tavrik.Engine.Animation;

/// <summary>Runs every active animator once per frame, in the order they first woke.</summary>
public sealed class AnimationSystem(World world) : IEngineSystem
{
    private readonly List<Animator> _animators = [];
    private readonly HashSet<AnimatorController> _reported = [];

    /// <summary>The world's animation system, added on first use.</summary>
    public static AnimationSystem Of(World world)
    {
        var system = world.GetSystem<AnimationSystem>();
        if (system is null)
        {
            system = new AnimationSystem(world);
            world.AddSystem(system);
        }

        return system;
    }

    public void Animate()
    {
        // Index loop: an animation event may create units whose animators register now.
        for (var i = 0; i < _animators.Count; i++)
        {
            var animator = _animators[i];
            if (animator.Started && animator.IsActiveAndEnabled)
            {
                // Guarded one by one, so a failing event receiver does not freeze every other unit.
                world.Guard(animator, static a => a.Tick());
            }
        }
    }

    internal void Register(Animator animator) => _animators.Add(animator);

    internal void Unregister(Animator animator) => _animators.Remove(animator);

    /// <summary>Logs a controller's authoring problems once per world, however many units share it.</summary>
    internal void ReportProblems(AnimatorController controller)
    {
        if (!_reported.Add(controller))
        {
            return;
        }

        foreach (var problem in controller.Problems)
        {
            world.Log.Warn(problem);
        }
    }
}
