using Tavrik.Content.Input;
using Tavrik.Engine.Core;
using Tavrik.Engine.UI;
using Tavrik.Game.Flow;
using Tavrik.Game.Level;
using Tavrik.Game.Menus;
using Tavrik.Game.UI;

namespace Tavrik.Content.Menus;

/// <summary>
/// The "UI" resource: the in-level screen manager with its screens and the fader, on a canvas above the menu's.
/// It survives scene loads; a second copy removes itself. Where the interface root exists, its touch controls and
/// result panels are the screens (the level-failed panel joins the game-over screen), so each exists once.
/// </summary>
public static class LevelUiTemplate
{
    public const string Name = LevelInit.UIResource;

    /// <summary>Above the interface root, so the fader darkens the HUD and the pause button too.</summary>
    public const int SortOrder = 10;

    public static GameObject Build(World world)
    {
        var ui = new MenuWidgets(world);
        var root = world.CreateObject(Name);
        root.AddComponent<PersistentObject>().Key = Name;
        root.AddComponent<RectTransform>();
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        canvas.ScreenMatch = MenuStyle.ScreenMatch;
        var manager = root.AddComponent<UIManager>();
        var menu = MenuManager.instance;
        var hasMenu = menu.IsAlive();
        var touchControls = hasMenu && menu!.touchScreenControls is { } shared ? shared : TouchControlsBuilder.Build(ui, root.Transform);

        // The results panels belong to the interface root; a level started without one gets its own copies.
        var levelComplete = hasMenu && menu!.lc is { } panel ? panel : ResultPanelsBuilder.BuildLevelComplete(ui, root.Transform);
        var levelFail = (hasMenu ? menu!.GameObject.GetComponentInChildren<LevelFail>(includeInactive: true)?.GameObject : null)
            ?? ResultPanelsBuilder.BuildLevelFail(ui, root.Transform);
        manager.UIMenus =
        [
            new UI_Screen { UI_Name = UIManager.TouchScreenControlsName, UI_Object = touchControls, showTouchControls = true },
            new UI_Screen { UI_Name = UIManager.GameOverName, UI_Object = GameOverScreenBuilder.Build(ui, root.Transform) },
            new UI_Screen { UI_Name = UIManager.LevelCompleteName, UI_Object = levelComplete.GameObject },
            new UI_Screen { UI_Name = UIManager.GameOverName, UI_Object = levelFail },
        ];

        WirePowerupButtons(manager, touchControls);
        HandPointerBuilder.Build(ui, root.Transform);

        // Last child, so it draws over every screen.
        manager.UI_fader = FaderBuilder.Build(ui, root.Transform);
        return root;
    }

    /// <summary>The screen manager keeps each power-up button and its cool-down overlay, in number order.</summary>
    private static void WirePowerupButtons(UIManager manager, GameObject touchControls)
    {
        foreach (var layout in TouchControlsBuilder.PowerupButtons)
        {
            var button = touchControls.Transform.Find(TouchControlsBuilder.ButtonName(layout));
            manager.powerupButtons.Add(button?.GameObject.GetComponent<UiButton>());
            manager.powerUpFillImg.Add(button?.Find(TouchControlsBuilder.CooldownName)?.GameObject.GetComponent<UiImage>());
        }
    }
}
