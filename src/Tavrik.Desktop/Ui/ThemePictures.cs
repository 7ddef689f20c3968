using System.Numerics;
using Raylib_cs;
using Tavrik.Content.Catalog;
using Tavrik.Content.Menus;
using Tavrik.Content.Scenes;
using Tavrik.Desktop.Rendering;
using Tavrik.Engine.Core;
using Tavrik.Engine.Platform;

namespace Tavrik.Desktop.Ui;

/// <summary>Each theme's picture for the theme page, rendered once from that theme's own scenery.</summary>
internal sealed class ThemePictures : IDisposable
{
    public const int Width = 960;
    public const int Height = 520;

    private readonly List<RenderTexture2D> _targets = [];

    public static void Install(UiRenderer ui, Log log)
    {
        var pictures = new ThemePictures();
        ui.Own(pictures);
        using var renderer = new SceneRenderer(log);
        for (var theme = 0; theme < ContentData.Themes.Count; theme++)
        {
            var world = new World(new WorldOptions { Log = log });
            using (world.BeginBuild())
            {
                ThemeSceneBuilder.BuildPreview(world, theme);
            }

            var target = Raylib.LoadRenderTexture(Width, Height);
            Raylib.BeginTextureMode(target);
            renderer.Draw(world, Width, Height);
            Raylib.EndTextureMode();
            pictures._targets.Add(target);
            var texture = target.Texture;
            ui.AddSprite(ThemePageBuilder.ThemeSprite(theme), (in SpriteArea area) => Paint(texture, area));
        }
    }

    public void Dispose()
    {
        foreach (var target in _targets)
        {
            Raylib.UnloadRenderTexture(target);
        }

        _targets.Clear();
    }

    // Render targets come out upside down: the texture's bottom row goes at the top.
    private static void Paint(Texture2D texture, in SpriteArea area) =>
        area.Mesh.Quad(texture.Id, area.Rect, Vector2.UnitY, Vector2.UnitX, area.Color);
}
