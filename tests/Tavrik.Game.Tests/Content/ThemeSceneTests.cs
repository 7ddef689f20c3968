/*
 * Starts the first theme with a chosen hero and steers it with stick input, checking that it
 * spawns, walks, is followed by the camera and is held in by the edges of the stage. The
 * constructor does the whole setup and returns only once the hero stands idle on the ground, so
 * each test begins from rest. Walk is the one way the tests move the hero, and Dispose clears the
 * statics that the setup wrote.
 */
using System.Numerics;
using Tavrik.Content.Heroes.Animation;
using Tavrik.Content.Scenes;
using Tavrik.Content.Scenes.Scenery;
using Tavrik.Content.Setup;
using Tavrik.Engine.Animation;
using Tavrik.Engine.Core;
using Tavrik.Engine.Hosting;
using Tavrik.Game.Contracts;
using Tavrik.Game.Flow;
using Tavrik.Game.Input;
using Tavrik.Game.Menus;
using Tavrik.Game.Player;
using Tavrik.Game.Progress;
using Tavrik.Game.Tests.Player;
using EngineCamera = Tavrik.Engine.Rendering.Camera;

namespace Tavrik.Game.Tests.Content;

/// <summary>A theme scene as a level starts: the chosen hero on the stage, held in by its walls, framed by the camera.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class ThemeSceneTests : IDisposable
{
    private const int ChosenHero = 2;
    private readonly World _world = new(new WorldOptions { RethrowComponentErrors = true });
    private readonly HeadlessHost _host;
    private readonly GameObject _hero;

    public ThemeSceneTests()
    {
        HeroFixture.ResetClassValues();
        GameSetup.Install(_world);
        // The hero and level choices are statics read as the scene starts, so they must be set
        // before LoadScene.
        CharacterSelectionPage.selectedCharNum = ChosenHero;
        LevelSelection.currentLevelNumber = 1;
        _host = new HeadlessHost(_world);
        _world.Scenes.LoadScene(LevelNumbering.ThemeSceneNumber(0));
        _host.RunFrames(1);
        _hero = PlayerSpawnPoint.instance?.playerInstance ?? throw new InvalidOperationException("no hero spawned");
        var animator = _hero.GetComponentInChildren<Animator>()!;
        // Waiting for idle and grounded keeps the height checks from measuring a hero that is
        // still landing.
        _host.StepUntil(() => animator.IsInState(HeroStates.Idle) && animator.GetBool(AnimatorParameters.IsGrounded), 120, "the hero standing on the stage");
    }

    [Fact]
    public void TheChosenHeroStandsOnTheStageAndTheCameraFollowsItAlongTheStage()
    {
        Assert.Equal("Sahadeva", _hero.Name);
        Assert.InRange(_hero.Transform.Position.Y, -0.02f, 0.02f);
        var camera = EngineCamera.Main(_world)!.Transform;

        Walk(new Vector2(1f, 0f), seconds: 4f);

        // The first wave's demons and its area box stand a few metres on.
        var hero = _hero.Transform.Position;
        // Screen right is toward smaller X, so progress shows as a lower value.
        Assert.True(hero.X < ThemeSceneBuilder.SpawnPosition.X - 5f, $"walked toward screen right to {hero.X}");
        // The follower trails a walking hero by about speed / DampX.
        Assert.InRange(camera.Position.X - hero.X, 0f, 2f);
        Assert.Equal(hero.Y + 1.9f, camera.Position.Y, 0.01f);
    }

    /// <summary>
    /// Pushes the stick to screen left and both ways in depth; the test above covers the walk to
    /// the right.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(0f, -1f)]
    public void TheStageHoldsTheHeroIn(float x, float y)
    {
        Walk(new Vector2(x, y), seconds: 4f);

        // Subtracting the level's position gives stage coordinates. StageEnd is the lower bound
        // because X falls along the stage.
        var local = _hero.Transform.Position - LevelManager.LevelPosition;
        Assert.InRange(local.X, StageBuilder.StageEnd, StageBuilder.StageStart + 0.5f);
        Assert.InRange(local.Z, -StageBuilder.DepthHalf - 0.1f, StageBuilder.DepthHalf + 0.1f);
        Assert.InRange(local.Y, -0.02f, 0.02f);
    }

    public void Dispose()
    {
        HeroFixture.ResetClassValues();
        CharacterSelectionPage.selectedCharNum = 0;
        LevelSelection.currentLevelNumber = 0;
        LevelManager.instance = null;
    }

    /// <summary>
    /// Counts 60 frames to the second, so 4 seconds is 240 frames. The stick is then released and
    /// 30 more frames let the hero and camera settle before anything is measured.
    /// </summary>
    private void Walk(Vector2 stick, float seconds)
    {
        InputManager.DirectionEvent(stick, false);
        _host.RunFrames((int)(seconds * 60f));
        InputManager.DirectionEvent(Vector2.Zero, false);
        _host.RunFrames(30);
    }
}
