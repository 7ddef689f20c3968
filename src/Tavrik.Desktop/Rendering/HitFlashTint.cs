using Tavrik.Engine.Core;
using Tavrik.Engine.Rendering;
using Tavrik.Game.Combat;

namespace Tavrik.Desktop.Rendering;

/// <summary>Brightens every shape of a unit a hit has just landed on, so the player sees which blow connected.</summary>
internal sealed class HitFlashTint
{
    /// <summary>A hot white: bright on every skin, and never the blue of a blocked hit.</summary>
    private static readonly Rgba FlashColor = new(255, 244, 226);

    /// <summary>How much of the flash colour a fresh hit mixes in; the unit's own colours still show through.</summary>
    private const float MaxMix = 0.7f;

    private readonly List<CombatCue> _cues = [];
    private readonly List<ShapeRenderer> _unitShapes = [];
    private readonly Dictionary<ShapeRenderer, float> _flashing = [];

    /// <summary>Finds the units flashing this frame; call once before the shapes are drawn.</summary>
    public void Collect(World world)
    {
        _flashing.Clear();
        _cues.Clear();
        world.FindObjectsOfType(_cues);
        foreach (var cue in _cues)
        {
            var flash = cue.Enabled ? cue.HitFlash : 0f;
            if (flash <= 0f)
            {
                continue;
            }

            _unitShapes.Clear();
            cue.GameObject.GetComponentsInChildren(_unitShapes);
            foreach (var shape in _unitShapes)
            {
                _flashing[shape] = flash;
            }
        }
    }

    /// <summary>The colour to draw the shape in this frame; its alpha is kept, so it stays in its batch.</summary>
    public Rgba Tint(ShapeRenderer shape, Rgba color) =>
        _flashing.Count > 0 && _flashing.TryGetValue(shape, out var flash)
            ? Rgba.Lerp(color, FlashColor.WithAlpha(color.A), flash * MaxMix)
            : color;
}
