using System.Numerics;
using Raylib_cs;
using Tavrik.Content.Input;
using Tavrik.Desktop.Ui;
using Tavrik.Engine.Core;
using Tavrik.Game.Contracts;
using Tavrik.Game.Player;
using Camera = Tavrik.Engine.Rendering.Camera;

namespace Tavrik.Desktop.Rendering;

/// <summary>Writes "Press J to pick up" over the weapon the hero stands at, with the key punch is bound to now.</summary>
/// <remarks>Borrows the interface's fonts; the interface renderer frees them.</remarks>
internal sealed class PickupPromptOverlay(UiFonts fonts) : IOverlayRenderer
{
    public const string PickupAction = InputActions.Punch;

    /// <summary>The prompt's letters against the screen's height.</summary>
    private const float HeightShare = 0.036f;

    /// <summary>Metres above the item where the prompt stands.</summary>
    private const float Lift = 0.7f;

    private const float Spacing = 1f;

    private static readonly Color Fill = new(255, 244, 200, 255);
    private static readonly Color Back = new(20, 16, 10, 190);

    private string _keys = "";
    private string _text = "";

    public static string Prompt(string keys) => $"Press {keys} to pick up";

    public void Draw(World world)
    {
        if (PlayerCombat.instance is not { } hero || !hero.IsAlive() || hero.PickupOffer is not { } item || Camera.Main(world) is not { } camera)
        {
            return;
        }

        var screen = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (!camera.TryWorldToScreen(item.Transform.Position + new Vector3(0f, Lift, 0f), screen, out var at))
        {
            return;
        }

        // Rebuilt only when the binding changes, so the frame allocates nothing.
        var keys = InputHelpText.KeysOf(PickupAction);
        if (keys != _keys)
        {
            _keys = keys;
            _text = Prompt(keys);
        }

        var size = screen.Y * HeightShare;
        var font = fonts.Heavy;
        var extent = Raylib.MeasureTextEx(font, _text, size, Spacing);
        var origin = at - (extent * 0.5f);
        var pad = size * 0.35f;
        Raylib.DrawRectangleRounded(new Rectangle(origin.X - pad, origin.Y - (pad * 0.5f), extent.X + (pad * 2f), extent.Y + pad), 0.4f, 6, Back);
        Raylib.DrawTextEx(font, _text, origin, size, Spacing, Fill);
    }

    public void Dispose()
    {
    }
}
