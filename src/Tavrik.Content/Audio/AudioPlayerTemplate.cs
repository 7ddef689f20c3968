using System.Globalization;
using BrawlerCore;
using Tavrik.Engine.Audio;
using Tavrik.Engine.Core;
using Tavrik.Game.Audio;
using Tavrik.Game.Level;

namespace Tavrik.Content.Audio;

/// <summary>
/// The "AudioPlayer" resource: every sound of the table with its mix, a music item per theme with its boss
/// arrangement ("Music_Theme1_Boss"), and the menu's.
/// </summary>
public static class AudioPlayerTemplate
{
    public const string Name = LevelInit.AudioPlayerResource;
    public const string MenuMusicName = "Music_Menu";

    /// <summary>The music item of a theme, by theme index from 0: "Music_Theme1" for the first theme.</summary>
    public static string MusicName(int themeIndex) => "Music_Theme" + (themeIndex + 1).ToString(CultureInfo.InvariantCulture);

    public static GameObject Build(World world, SoundTable sounds)
    {
        var obj = world.CreateObject(Name);
        obj.AddComponent<AudioSource>().PlayOnAwake = false;
        obj.AddComponent<AudioPlayer>().AudioList = Items(sounds);
        return obj;
    }

    public static AudioItem[] Items(SoundTable sounds)
    {
        var items = new List<AudioItem>();
        foreach (var recipe in sounds.Recipes)
        {
            var mix = SoundMixCatalog.Mixes.FirstOrDefault(m => m.Name == recipe.Name) ?? new SoundMix(recipe.Name);
            items.Add(new AudioItem
            {
                name = recipe.Name,
                volume = mix.Volume,
                MinTimeBetweenCall = mix.MinTimeBetweenCall,
                loop = recipe.LoopSeconds > 0f,
                clip = sounds.Get(recipe.Name),
            });
        }

        var music = sounds.Music;
        for (var theme = 0; theme < music.ThemeCount; theme++)
        {
            items.Add(MusicItem(MusicName(theme), music.Theme(theme)!));
            items.Add(MusicItem(MusicName(theme) + AudioPlayer.BossMusicSuffix, music.Boss(theme)!));
        }

        items.Add(MusicItem(MenuMusicName, music.Menu));
        return [.. items];
    }

    private static AudioItem MusicItem(string name, PendingClip pending) => new() { name = name, loop = true, pending = pending };
}
