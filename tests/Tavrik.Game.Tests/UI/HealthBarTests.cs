/*
 * Checks the two HUD health bars against units that send health events, without loading a level.
 * The constructor builds an empty world with just the HUD and both bars; Unit adds fighters with a
 * tag and health, and the tests damage them and read the slider. Slider values are the share of
 * maximum health, from 0 to 1. The tag decides which bar reacts to a unit.
 */
using Tavrik.Content.Menus;
using Tavrik.Engine.Core;
using Tavrik.Engine.Hosting;
using Tavrik.Engine.Platform;
using Tavrik.Engine.UI;
using Tavrik.Game.Combat;
using Tavrik.Game.Tests.Fixtures;
using Tavrik.Game.UI;

namespace Tavrik.Game.Tests.UI;

[Collection(StaticStateCollection.Name)]
public sealed class HealthBarTests
{
    private readonly MemoryLogSink _log = new();
    private readonly World _world;
    private readonly HeadlessHost _host;
    private readonly GameObject _hud;

    public HealthBarTests()
    {
        // Clears class-level values left by an earlier test before the new world is built.
        ClassValues.Reset();
        _world = new World(new WorldOptions { Log = new Log(_log), RethrowComponentErrors = true });
        _host = new HeadlessHost(_world);
        using (_world.BeginBuild())
        {
            _hud = _world.CreateObject("HUD");
            _hud.AddComponent<Canvas>();
            HealthBarsBuilder.Build(new MenuWidgets(_world), _hud.Transform);
        }

        // The bars need one frame to start; the enemy bar has hidden itself by the time the tests
        // look.
        _host.RunFrames(1);
        PlayerBar = _world.Find("PlayerHealthBar")!.GetComponent<UIHUDHealthBar>()!;
        EnemyBar = _world.Find("EnemyHealthBar")!.GetComponent<UIHUDHealthBar>()!;
    }

    private UIHUDHealthBar PlayerBar { get; }

    private UIHUDHealthBar EnemyBar { get; }

    /// <summary>The enemy bar as the player sees it: hidden, or the name and the value shown.</summary>
    private string EnemyView => EnemyBar.HpSlider!.GameObject.ActiveSelf ? $"{EnemyBar.nameField!.Text} {EnemyBar.HpSlider.Value:0.##}" : "hidden";

    [Fact]
    public void The_enemy_bar_starts_hidden_and_shows_the_enemy_hit_last()
    {
        Assert.Equal("hidden", EnemyView);
        Assert.True(_log.Contains("HideOnDestroy"));

        var imp = Unit("Imp", Tags.Enemy, 50f);
        var ogre = Unit("Ogre", Tags.Enemy, 200f);
        imp.SubstractHealth(10f);
        // 40 of 50 left is 0.8. The ogre's hit then takes the bar over with 150 of 200, or 0.75.
        Assert.Equal("Imp 0.8", EnemyView);
        ogre.SubstractHealth(50f);
        Assert.Equal("Ogre 0.75", EnemyView);
    }

    [Fact]
    public void An_enemy_coming_on_at_full_health_leaves_the_bar_hidden_and_the_bar_hides_again_when_the_hud_returns()
    {
        var imp = Unit("Imp", Tags.Enemy, 50f);
        // Switching the enemy off and on imitates it coming on with a wave. The ogre sends a
        // full-health event outright, and that must not open the bar either.
        imp.GameObject.SetActive(false);
        imp.GameObject.SetActive(true);
        Unit("Ogre", Tags.Enemy, 200f).SendHealthUpdateEvent();
        Assert.Equal("hidden", EnemyView);

        imp.SubstractHealth(5f);
        var timeline = new List<string> { EnemyView };
        // Full health does not close a bar that a hit has opened: it shows 1 until the HUD itself
        // is switched off and on.
        imp.AddHealth(5);
        timeline.Add(EnemyView);
        _hud.SetActive(false);
        _hud.SetActive(true);
        timeline.Add(EnemyView);

        Assert.Equal(["Imp 0.9", "Imp 1", "hidden"], timeline);
    }

    [Fact]
    public void A_killed_enemy_hides_the_bar_two_seconds_later_even_if_another_enemy_was_hit_in_between()
    {
        var imp = Unit("Imp", Tags.Enemy, 50f);
        var ogre = Unit("Ogre", Tags.Enemy, 200f);

        imp.SubstractHealth(50f);
        var timeline = new List<string> { EnemyView };
        RunSeconds(1f);
        // The delay runs from the kill and this hit does not extend it: the bar still shows the
        // ogre at 1.9 seconds and is hidden at 2.1, with its name cleared.
        ogre.SubstractHealth(20f);
        timeline.Add(EnemyView);
        RunSeconds(0.9f);
        timeline.Add(EnemyView);
        RunSeconds(0.2f);
        timeline.Add(EnemyView);

        Assert.Equal(["Imp 0", "Ogre 0.9", "Ogre 0.9", "hidden"], timeline);
        Assert.Equal("", EnemyBar.nameField!.Text);
    }

    [Fact]
    public void The_hero_bar_takes_only_the_hero_and_shows_its_portrait_and_name_when_shown()
    {
        var hero = Unit("Hero", Tags.Player, 100f);
        hero.HUDPortrait = "portrait_tavrik";
        hero.PlayerName = "Tavrik";
        // Portrait and name were set after the bar had started, so the HUD is switched off and on
        // to make the bar fetch them.
        _hud.SetActive(false);
        _hud.SetActive(true);
        Assert.Equal(("portrait_tavrik", "Tavrik", 1f), (PlayerBar.playerPortrait!.Sprite, PlayerBar.nameField!.Text, PlayerBar.HpSlider!.Value));

        hero.SubstractHealth(30f);
        Unit("Imp", Tags.Enemy, 50f).SubstractHealth(45f);
        Unit("Crate", Tags.Untagged, 10f).SubstractHealth(5f);

        // Only the hero's 70 of 100 counts; the hits on the imp and the crate leave this bar
        // alone.
        Assert.Equal(0.7f, PlayerBar.HpSlider.Value, 5);
    }

    [Fact]
    public void A_hidden_bar_stops_listening_and_comes_back_full()
    {
        var hero = Unit("Hero", Tags.Player, 100f);
        _hud.SetActive(false);

        hero.SubstractHealth(60f);
        Assert.Equal(1f, PlayerBar.HpSlider!.Value);
        hero.SubstractHealth(10f);
        _hud.SetActive(true);

        // The hero really has 30 of 100 left, but the bar missed both hits and shows 1. The next
        // event brings the true value: 20 of 100 is 0.2.
        Assert.Equal(1f, PlayerBar.HpSlider.Value);
        hero.SubstractHealth(10f);
        Assert.Equal(0.2f, PlayerBar.HpSlider.Value, 5);
    }

    /// <summary>
    /// Builds a unit at full health. Its health is set inside the build scope, so the component
    /// starts with these numbers, and only enemies get the component that carries a name.
    /// </summary>
    private HealthSystem Unit(string name, string tag, float hp)
    {
        using (_world.BeginBuild())
        {
            var obj = _world.CreateObject(name);
            obj.Tag = tag;
            if (tag == Tags.Enemy)
            {
                obj.AddComponent<NamedEnemy>().Title = name;
            }

            var health = obj.AddComponent<HealthSystem>();
            health.MaxHp = hp;
            health.CurrentHp = hp;
            return health;
        }
    }

    /// <summary>
    /// Frames are counted at 60 per second and rounded, because the cast alone would cut a fraction
    /// off; 0.9 seconds gives 54.
    /// </summary>
    private void RunSeconds(float seconds) => _host.RunFrames((int)MathF.Round(seconds * 60f));
}
