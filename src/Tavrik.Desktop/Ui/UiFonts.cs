using Raylib_cs;
using Tavrik.Engine.Platform;

namespace Tavrik.Desktop.Ui;

/// <summary>
/// The UI's two faces, rasterised large with mipmaps so they stay crisp when scaled down. A missing or unreadable
/// file logs one line and that face falls back to raylib's built-in font.
/// </summary>
internal sealed class UiFonts : IDisposable
{
    public const int RasterSize = 96;
    public const string TextFile = "Lato-Bold.ttf";
    public const string HeavyFile = "Lato-Black.ttf";

    private readonly bool _ownsText;
    private readonly bool _ownsHeavy;

    public UiFonts(string directory, Log log)
    {
        var codepoints = Codepoints();
        var failed = new List<string>();
        (Text, _ownsText) = Load(Path.Combine(directory, TextFile), codepoints, failed);
        (Heavy, _ownsHeavy) = Load(Path.Combine(directory, HeavyFile), codepoints, failed);
        if (failed.Count > 0)
        {
            log.Warn($"UI fonts missing or unreadable in {directory}: {string.Join(", ", failed)}; using the built-in font instead");
        }
    }

    /// <summary>Lato Bold: ordinary UI text.</summary>
    public Font Text { get; }

    /// <summary>Lato Black: bold text and &lt;b&gt; runs.</summary>
    public Font Heavy { get; }

    public Font Get(bool heavy) => heavy ? Heavy : Text;

    public void Dispose()
    {
        if (_ownsText)
        {
            Raylib.UnloadFont(Text);
        }

        if (_ownsHeavy)
        {
            Raylib.UnloadFont(Heavy);
        }
    }

    private static (Font Font, bool Owned) Load(string path, int[] codepoints, List<string> failed)
    {
        var font = File.Exists(path) ? Raylib.LoadFontEx(path, RasterSize, codepoints, codepoints.Length) : default;
        // raylib hands back its built-in font when it cannot read the data.
        if (font.Texture.Id == 0 || font.GlyphCount == 0 || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            failed.Add(Path.GetFileName(path));
            return (Raylib.GetFontDefault(), false);
        }

        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return (font, true);
    }

    // Printable ASCII first (glyph lookup scans in order), then Latin-1 and common typography.
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
        {
            list.Add(c);
        }

        for (var c = 160; c < 256; c++)
        {
            list.Add(c);
        }

        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122]);
        return [.. list];
    }
}
