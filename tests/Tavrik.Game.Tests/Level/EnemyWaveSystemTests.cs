/*
 * Runs levels built by WaveLevel through their enemy waves, from the first fight to the results
 * screen. Killing or removing a wave's enemies clears it, which opens its area box; walking the
 * hero through that box brings on the next wave. After the last wave a fade leads to the
 * level-complete screen. The cases also cover empty waves, waves without a box, levels without
 * waves and lists with destroyed entries.
 */
using Tavrik.Game.Enemies;
using Tavrik.Game.Level;
using Tavrik.Game.Tests.Player;
using Tavrik.Game.UI;

namespace Tavrik.Game.Tests.Level;

/// <summary>
/// EnemyManager.enemyList is static, and xUnit does not run classes of the same collection in
/// parallel, so another class there cannot change the list during these tests.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class EnemyWaveSystemTests
{
    /// <summary>Frames of the 0.02 s fixture clock.</summary>
    private const int Second = 50;

    [Fact]
    public void Waves_come_one_at_a_time_each_released_by_walking_into_the_cleared_waves_box()
    {
        using var h = new HeroFixture();
        var level = WaveLevel.Build(h, (2, true), (3, true), (1, true));
        h.Step();
        Assert.All(level.Enemies[1].Concat(level.Enemies[2]), e => Assert.False(e.GameObject.ActiveSelf));
        // The first box starts out active but solid, which keeps the hero in the first zone until
        // the wave is cleared.
        Assert.Equal((true, false, false), (level.Box(0)!.GameObject.ActiveSelf, level.Box(1)!.GameObject.ActiveSelf, level.Box(0)!.IsTrigger));
        h.Step(5);
        Assert.Equal(level.Enemies[0].Select(e => e.GameObject), EnemyManager.enemyList);
        Assert.All(level.Enemies[0], e => Assert.Equal(ENEMYTACTIC.ENGAGE, e.enemyTactic));

        // The checks that follow need no step in between: the last death itself moves the wave on.
        // The next box is already active, while the next enemies stay off until the hero walks
        // through.
        level.Kill(0);
        Assert.Equal(1, level.System.currentWave);
        Assert.True(level.Box(0)!.IsTrigger);
        Assert.NotNull(level.Box(0)!.GetComponent<AreaColliderTrigger>());
        Assert.True(level.Box(1)!.GameObject.ActiveSelf);
        Assert.True(level.Hand.HandActive);
        Assert.All(level.Enemies[1], e => Assert.False(e.GameObject.ActiveSelf));

        // The hand blinks only after a delay, so HandActive is true at once but the sprite needs
        // time to show.
        h.Step(2 * Second);
        Assert.True(level.Hand.sprite!.Enabled, "the hand points on once the wave is cleared");
        level.WalkThrough(0);
        Assert.False(level.Hand.HandActive);
        Assert.False(level.Hand.sprite.Enabled, "the hand hides the moment the next wave comes on");
        Assert.All(level.Enemies[1], e => Assert.True(e.GameObject.ActiveSelf));
        Assert.All(level.Enemies[2], e => Assert.False(e.GameObject.ActiveSelf));

        level.Kill(1);
        level.WalkThrough(1);
        level.Kill(2);
        // currentWave ends equal to the number of waves, one past the last index.
        Assert.Equal(3, level.System.currentWave);
        h.StepUntil(() => level.LevelCompleteScreen.ActiveSelf, "the level-complete screen", 4 * Second);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_results_screen_opens_three_seconds_after_the_last_death_behind_a_two_second_fade(bool loadNewLevel)
    {
        using var h = new HeroFixture();
        var level = WaveLevel.Build(h, (2, true));
        level.System.loadNewLevel = loadNewLevel;
        h.Step(5);
        level.Kill(0);
        var fader = level.Screens.UI_fader!;

        // One frame past the first second the fader is on with its caption, while the hero is
        // still there.
        h.Step(Second + 1);
        Assert.True(fader.GameObject.ActiveSelf);
        Assert.Equal(UIFader.LevelCompleteCaption, fader.lcText!.GetComponent<Tavrik.Engine.UI.UiText>()!.Text);
        Assert.False(h.Hero.IsDestroyed);

        // This brings the total to 51 + 97 = 148 frames, just short of the 150 that make three
        // seconds, with the fade almost full. The three frames after it pass that mark.
        h.Step((2 * Second) - 3);
        Assert.False(level.LevelCompleteScreen.ActiveSelf);
        Assert.Equal(0.97f, fader.img!.Alpha, 1);
        h.Step(3);
        Assert.True(h.Hero.IsDestroyed);
        // With loadNewLevel set the hero is removed as well, but the level-complete screen stays
        // closed.
        Assert.Equal(!loadNewLevel, level.LevelCompleteScreen.ActiveSelf);
    }

    [Fact]
    public void A_wave_without_enemies_is_cleared_as_soon_as_it_starts()
    {
        using var h = new HeroFixture();
        var level = WaveLevel.Build(h, (0, true), (0, true), (1, true));
        h.Step(2);
        // Only wave 0 has counted as cleared. Wave 1 is empty too, but it does not start before
        // the hero has passed the first box.
        Assert.Equal(1, level.System.currentWave);
        Assert.True(level.Box(0)!.IsTrigger);
        Assert.Contains(h.LogLines.Entries, e => e.Message.Contains("wave 0 'Wave0' has no enemies; it counts as cleared", StringComparison.Ordinal));

        level.WalkThrough(0);
        h.Step(2);
        Assert.Equal(2, level.System.currentWave);
        level.WalkThrough(1);
        Assert.True(level.Enemies[2][0].GameObject.ActiveSelf);
    }

    [Fact]
    public void A_cleared_wave_without_an_area_box_releases_the_next_at_once()
    {
        using var h = new HeroFixture();
        var level = WaveLevel.Build(h, (1, false), (2, true));
        h.Step(2);
        // With no box to walk into, the death of the single enemy activates the next wave in the
        // same call.
        level.Kill(0);
        Assert.Equal(1, level.System.currentWave);
        Assert.All(level.Enemies[1], e => Assert.True(e.GameObject.ActiveSelf));
        Assert.Contains(h.LogLines.Entries, e => e.Message.Contains("'Wave0' has no area box; the next wave starts at once", StringComparison.Ordinal));
        level.Kill(1);
        h.StepUntil(() => level.LevelCompleteScreen.ActiveSelf, "the level-complete screen", 4 * Second);
    }

    [Fact]
    public void An_enemy_removed_without_dying_leaves_its_wave_which_can_then_be_cleared()
    {
        using var h = new HeroFixture();
        var level = WaveLevel.Build(h, (3, true), (1, true));
        h.Step(2);
        // Destroying the object skips the death path, so the wave system has to notice the loss in
        // its own update; hence the steps before the count is read.
        h.World.Destroy(level.Enemies[0][1].GameObject);
        h.Step(2);
        Assert.Equal(2, level.System.EnemyWaves[0].EnemyList.Count);

        // Kill passes over the destroyed enemy, so the two that remain are enough to clear the
        // wave.
        level.Kill(0);
        Assert.Equal(1, level.System.currentWave);

        // Every enemy of the running wave gone without a death: the wave is over all the same.
        level.WalkThrough(0);
        h.World.Destroy(level.Enemies[1][0].GameObject);
        h.Step(2);
        Assert.Equal(2, level.System.currentWave);
        h.StepUntil(() => level.LevelCompleteScreen.ActiveSelf, "the level-complete screen", 4 * Second);
    }

    [Fact]
    public void A_level_without_waves_completes_at_once()
    {
        using var h = new HeroFixture();
        var level = WaveLevel.Build(h);
        // The limit is the three-second wait plus two frames, so completion has to begin right at
        // the start.
        h.StepUntil(() => level.LevelCompleteScreen.ActiveSelf, "the level-complete screen", (3 * Second) + 2);
    }

    [Fact]
    public void Missing_entries_consecutive_ones_included_are_dropped_when_the_wave_system_is_created()
    {
        var world = new Tavrik.Engine.Core.World();
        var kept = world.CreateObject("Kept");
        var gone = world.CreateObject("Gone");
        var alsoGone = world.CreateObject("AlsoGone");
        world.Destroy(gone);
        world.Destroy(alsoGone);
        // The step lets the destruction take effect before the references go into the list.
        world.Step(0.02f);
        using (world.BeginBuild())
        {
            // EnemyWaves is set after AddComponent, yet inside the build scope, so the system sees
            // the list when it starts up as the scope closes. The two neighbouring destroyed
            // entries matter: a forward loop that removes by index would skip the second.
            world.CreateObject("Level").AddComponent<EnemyWaveSystem>().EnemyWaves = [new EnemyWave { EnemyList = [gone, alsoGone, kept, gone] }];
        }

        var system = world.FindObjectOfType<EnemyWaveSystem>()!;
        Assert.Equal([kept], system.EnemyWaves[0].EnemyList);
        Assert.False(kept.ActiveSelf);
    }
}
