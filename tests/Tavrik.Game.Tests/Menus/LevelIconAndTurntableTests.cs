/*
 * Runs two menu pages in a full headless game and checks what the player would see. The
 * constructor builds a fresh game for each test on an in-memory preference store. The tests open a
 * page through MenuManager, act on it, run frames on the host and then read the scene objects or
 * the static game state. Pointer feeds one pointer sample per frame, so a drag is a series of
 * calls to it.
 */
using System.Numerics;
using Tavrik.Content.Menus;
using Tavrik.Engine.Core;
using Tavrik.Engine.Storage;
using Tavrik.Game.Flow;
using Tavrik.Game.Menus;
using Tavrik.Game.Progress;
using Tavrik.Game.Tests.Fixtures;

namespace Tavrik.Game.Tests.Menus;

/// <summary>
/// The menus keep their state in statics such as MenuManager.instance, and xUnit does not run tests
/// of one collection in parallel.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class LevelIconAndTurntableTests
{
    private readonly GameFixture _game;

    public LevelIconAndTurntableTests()
    {
        var store = PreferenceStore.InMemory();
        // Set before the fixture receives the store, so the game already finds the value when it
        // starts.
        store.SetInt("firstTimeuser", 1);
        _game = new GameFixture(store);
    }

    [Fact]
    public void Level_icons_past_the_open_count_show_both_lock_marks_and_an_icon_leaves_through_the_loading_scene()
    {
        MenuManager.instance!.EnablePages(InterfaceRootBuilder.LevelIconPage);
        var page = LevelSelectionHandler.Instance!;
        var marks = Enumerable.Range(0, page.TotalLevelNo).Select(i => (page.LockImages[i]!.ActiveSelf, page.LockImages2[i]!.ActiveSelf));
        // Indexes 0 to 2 are open and 3 to 9 locked. The ten expected pairs also pin TotalLevelNo
        // at 10.
        Assert.Equal(Enumerable.Range(0, 10).Select(i => (i >= 3, i >= 3)), marks);

        page.LevelIconClicked(2);
        _game.Host.RunFrames(1);
        Assert.Equal((2, "0_CarSelection", "0_Loading"), (GameEnums.currentLevelNumber, LoadGameScript.levelName, _game.World.Scenes.ActiveScene.Name));
    }

    [Fact]
    public void Dragging_anywhere_spins_the_shown_hero_against_the_pointer_and_letting_go_stops_it()
    {
        MenuManager.instance!.EnablePages(MenuManager.HeroPage);
        _game.Host.RunFrames(1);
        var figure = CharacterSelectionPage.instance!.charactersList[0].Transform.GetChild(0);
        Assert.True(figure.GameObject.GetComponent<RotateObject>()!.Enabled);
        // A sample with the button up puts the pointer at its starting place, so the later press
        // brings no movement of its own.
        Pointer(new Vector2(100f, 400f), down: false);
        var before = figure.LocalRotation;

        Pointer(new Vector2(100f, 400f), down: true);
        Pointer(new Vector2(140f, 400f), down: true);
        var turned = QuaternionMath.Angle(before, figure.LocalRotation);
        // The 40 pixel drag is divided into mouse units and turned 5 degrees for each. The angle
        // carries no sign, so the next check settles the direction.
        Assert.Equal(5f * 40f / RotateObject.PixelsPerMouseUnit, turned, 2);
        Assert.True(Vector3.Transform(Vector3.UnitZ, figure.LocalRotation).X < Vector3.Transform(Vector3.UnitZ, before).X);

        Pointer(new Vector2(140f, 400f), down: false);
        var released = figure.LocalRotation;
        // A move of 160 pixels with the button up must not turn the figure.
        Pointer(new Vector2(300f, 400f), down: false);
        Assert.Equal(released, figure.LocalRotation);
    }

    private void Pointer(Vector2 at, bool down)
    {
        _game.World.Input.BeginFrame();
        _game.World.Input.SetPointer(at, down);
        _game.Host.RunFrames(1);
    }
}
