using System.Globalization;
using Tavrik.Engine.Core;
using Tavrik.Engine.Input;
using Tavrik.Engine.Platform.Ads;
using Tavrik.Engine.Storage;
using Tavrik.Game.Camera;
using Tavrik.Game.Combat;
using Tavrik.Game.Flow;
using Tavrik.Game.Menus;
using Tavrik.Game.Tests.Fixtures;
using Tavrik.Game.UI;

namespace Tavrik.Game.Tests.Flow;

/// <summary>A returning player in a running level, driven by the steps a player takes, with a short view of what shows.</summary>
public sealed class RunningLevel
{
    /// <summary>The screens that stop or cover the fight, in the order the view lists them.</summary>
    private static readonly string[] Overlays = ["PausePage", "ControlsHelp", "GameOver", "LevelCompletePanel", "LoadingPage", "ExitPopup"];

    public RunningLevel(int level = 2, IAdDispatcher? ads = null)
    {
        var store = PreferenceStore.InMemory();
        store.SetInt("firstTimeuser", 1);
        Follows.All(store);
        Game = new GameFixture(store, ads: ads);
        DirectLaunch.Start(World, level, 0);
        Game.Host.StepUntil(() => World.Find("PauseBtn") is not null, 300, "the level to show its pause button");
    }

    public GameFixture Game { get; }

    public World World => Game.World;

    /// <summary>
    /// Runs one step: a key name (P, Escape, F1, J), "Click:Name", "Wait:seconds", "Slow:seconds" (slow motion as after a
    /// boss's fall), "Die" (the hero falls and the game-over screen shows), "Won" (the level-complete panel opens).
    /// </summary>
    public void Do(string step)
    {
        var (verb, argument) = step.Split(':') is [var v, var a] ? (v, a) : (step, "");
        switch (verb)
        {
            case "Click":
                Game.Click(argument);
                break;
            case "Wait":
                Game.RunSeconds(float.Parse(argument, CultureInfo.InvariantCulture));
                break;
            case "Slow":
                CamSlowMotionDelay.OfMainCamera(World)!.StartSlowMotionDelay(float.Parse(argument, CultureInfo.InvariantCulture));
                Game.Host.RunFrames(1);
                break;
            case "Die":
                World.FindWithTag(Tags.Player)!.GetComponent<HealthSystem>()!.SubstractHealth(100000f);
                Game.Host.StepUntil(() => World.Find(UIManager.GameOverName) is not null, 600, "the game-over screen to show");
                break;
            case "Grow":
                Game.Click("GrowBtn");
                break;
            case "Won":
                UIManager.instance!.ShowMenu(UIManager.LevelCompleteName);
                Game.Host.RunFrames(1);
                break;
            default:
                Tap(Enum.Parse<Key>(verb));
                break;
        }
    }

    public void Tap(Key key)
    {
        World.Input.BeginFrame();
        World.Input.SetKey(key, true);
        Game.Host.RunFrames(1);
        World.Input.BeginFrame();
        World.Input.SetKey(key, false);
        Game.Host.RunFrames(1);
    }

    /// <summary>The time scale, the covering screens that show, "big" while the hero is grown, "menu" on the main menu, "restarting" and "quit".</summary>
    public string View()
    {
        var parts = new List<string> { World.Time.TimeScale.ToString("0.##", CultureInfo.InvariantCulture) };
        parts.AddRange(Overlays.Where(name => World.Find(name) is not null));
        if (World.FindWithTag(Tags.Player) is { } hero && hero.Transform.LocalScale.X > 1.001f)
        {
            parts.Add("big");
        }

        if (World.Scenes.ActiveScene.BuildIndex == 0 && World.Find("MainMenuPage") is not null)
        {
            parts.Add("menu");
        }

        if (World.FindObjectOfType<GameOverScrn>() is { restartInProgress: true })
        {
            parts.Add("restarting");
        }

        if (World.App.QuitRequested)
        {
            parts.Add("quit");
        }

        return string.Join(' ', parts);
    }
}
