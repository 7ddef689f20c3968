using System.Numerics;
using Raylib_cs;
using Tavrik.Content.Menus;
using Tavrik.Content.Scenes;
using Tavrik.Desktop.Rendering;
using Tavrik.Engine.Core;
using Tavrik.Engine.Platform;
using Tavrik.Game.Progress;

namespace Tavrik.Desktop.Ui;

/// <summary>
/// Each theme's picture for the theme page, rendered from that theme's own scenery the first time the page shows it.
/// Rendering all of them at start cost a visible wait and memory for pictures most runs never show. A picture asked
/// for is built and rendered over the next two frames, one picture at a time, so it appears a few frames late; it is
/// kept from then on.
/// Add it as an overlay, drawing with the window's scene renderer, before the interface it paints for.
/// </summary>
internal sealed class ThemePictures(Log log) : IOverlayRenderer
{
    public const int Width = 960;
    public const int Height = 520;

    // Sized without the theme file, which a worker may still be reading while the window opens.
    private readonly Texture2D?[] _pictures = new Texture2D?[LevelNumbering.ThemeCount];
    private readonly bool[] _wanted = new bool[LevelNumbering.ThemeCount];
    private SceneRenderer? _renderer;
    private (int Theme, World Preview)? _built;

    /// <summary>Draws the pictures through the window's scene renderer, whose shader and meshes are ready.</summary>
    public ThemePictures DrawingWith(SceneRenderer renderer)
    {
        _renderer = renderer;
        return this;
    }

    /// <summary>Gives the interface a painter for every theme's picture.</summary>
    public void AddSprites(UiRenderer ui)
    {
        for (var theme = 0; theme < _pictures.Length; theme++)
        {
            var index = theme;
            ui.AddSprite(ThemePageBuilder.ThemeSprite(theme), (in SpriteArea area) => Paint(index, area));
        }
    }

    /// <summary>
    /// Works on one picture asked for: builds its scenery in one frame and renders it in the next, so neither frame
    /// carries both. Draws nothing on the screen.
    /// </summary>
    public void Draw(World world)
    {
        if (_renderer is null)
        {
            return;
        }

        if (_built is var (builtTheme, preview))
        {
            _pictures[builtTheme] = Render(preview, _renderer);
            _wanted[builtTheme] = false;
            _built = null;
            return;
        }

        var theme = Array.IndexOf(_wanted, true);
        if (theme >= 0)
        {
            _wanted[theme] = false;
            _built = (theme, Build(theme));
        }
    }

    public void Dispose()
    {
        foreach (var picture in _pictures)
        {
            if (picture is { } texture)
            {
                Raylib.UnloadTexture(texture);
            }
        }

        Array.Clear(_pictures);
    }

    private World Build(int theme)
    {
        var preview = new World(new WorldOptions { Log = log });
        using (preview.BeginBuild())
        {
            ThemeSceneBuilder.BuildPreview(preview, theme);
        }

        return preview;
    }

    private static Texture2D Render(World preview, SceneRenderer renderer)
    {
        var target = Raylib.LoadRenderTexture(Width, Height);
        Raylib.BeginTextureMode(target);
        renderer.Draw(preview, Width, Height);
        Raylib.EndTextureMode();

        // Only the colour is painted from now on: the framebuffer and its depth buffer go.
        Rlgl.UnloadFramebuffer(target.Id);
        return target.Texture;
    }

    private void Paint(int theme, in SpriteArea area)
    {
        if (_pictures[theme] is not { } texture)
        {
            _wanted[theme] = true;
            area.Mesh.MarkProvisional();
            return;
        }

        // Render targets come out upside down: the texture's bottom row goes at the top.
        area.Mesh.Quad(texture.Id, area.Rect, Vector2.UnitY, Vector2.UnitX, area.Color);
    }
}
