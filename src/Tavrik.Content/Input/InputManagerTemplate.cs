using Tavrik.Engine.Core;
using Tavrik.Game.Input;
using Tavrik.Game.Menus;

namespace Tavrik.Content.Input;

/// <summary>The "InputManager" resource: one object per scene carrying the player's bindings the touch controls read.</summary>
public static class InputManagerTemplate
{
    public const string Name = MenuManager.InputManagerName;

    public static GameObject Build(World world)
    {
        var obj = world.CreateObject(Name);
        var manager = obj.AddComponent<InputManager>();
        manager.followsPlayerControls = true;
        manager.keyBoardControls = [.. PlayerControls.Current.Keyboard];
        manager.joypadControls = [.. PlayerControls.Current.Joypad];
        return obj;
    }
}
