/*
 * Spawns the pooled hit effect, waits until it switches itself off, spawns it again and compares
 * the sparks of both rounds.
 */
using System.Numerics;
using Tavrik.Content.Effects;
using Tavrik.Engine.Core;
using Tavrik.Engine.Hosting;
using Tavrik.Engine.Rendering;

namespace Tavrik.Game.Tests.Effects;

public sealed class OneShotEffectTests
{
    private readonly World _world = new();
    private readonly HeadlessHost _host;

    public OneShotEffectTests() => _host = new HeadlessHost(_world);

    [Fact]
    public void A_pooled_effect_goes_off_when_its_sparks_are_gone_and_a_reuse_throws_the_same_sparks_a_new_copy_does()
    {
        var first = Show(out var firstSparks);
        var frames = _host.StepUntil(() => !first.ActiveSelf, 120, "the hit effect to switch off");
        // Turns the number of frames into seconds; the effect must last between 0.2 and 0.4 s.
        Assert.InRange(frames * HeadlessHost.DefaultFrameSeconds, 0.2f, 0.4f);

        var again = Show(out var againSparks);

        Assert.Same(first, again);
        Assert.Equal(firstSparks, againSparks);
    }

    /// <summary>
    /// Both rounds use the same place and exactly one frame before the positions are read, since
    /// the sparks are compared by exact position and any difference in time would move them.
    /// </summary>
    private GameObject Show(out Vector3[] sparks)
    {
        var copy = _world.Pool.Spawn(EffectTemplates.Hit, new Vector3(1f, 2f, 0f), Quaternion.Identity);
        _host.RunFrames(1);
        var bursts = new List<ParticleBurst>();
        copy.GetComponentsInChildren(bursts);
        sparks = [.. bursts.SelectMany(b => b.Particles.ToArray()).Select(p => p.Position)];
        Assert.NotEmpty(sparks);
        return copy;
    }
}
