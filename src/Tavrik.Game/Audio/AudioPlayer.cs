using System.Numerics;
using Tavrik.Engine.Audio;
using Tavrik.Engine.Core;
using Tavrik.Game.Audio;
using Tavrik.Game.Items;

namespace BrawlerCore;

/// <summary>
/// The table of named sounds: plays them flat on its own source, placed in the world as short-lived sound objects,
/// or as music on a looping source of its own. Volumes follow the settings asset.
/// </summary>
public sealed class AudioPlayer : Component, ISoundPlayer
{
    public const string MissingSfxLine = "no sfx found with name: ";
    public const string MissingMusicLine = "no music found with name: ";
    public const string MusicObjectName = "Music";

    /// <summary>The boss arrangement of a piece is the item named like the piece with this after it.</summary>
    public const string BossMusicSuffix = "_Boss";

    /// <summary>Distance within which a placed sound is heard at full volume.</summary>
    public const float PositionalMinDistance = 4f;

    public AudioItem[] AudioList = [];

    /// <summary>The player's own source, for flat sounds.</summary>
    public AudioSource? source;

    public float musicVolume = 1f;

    public float sfxVolume = 1f;

    // Its own sequence, so which variant sounds never shifts the fight's random draws.
    private RandomSource? _random;

    private AudioSource? _music;
    private string _musicName = "";
    private MusicIntensity _intensity;

    public void playSFX(string name)
    {
        var found = false;
        foreach (var item in AudioList)
        {
            if (item.name != name)
            {
                continue;
            }

            found = true;
            if (source is not null && PickClip(item) is { } clip)
            {
                source.Volume = sfxVolume * item.volume;
                source.Loop = item.loop;
                source.PlayOneShot(clip);
            }
        }

        if (!found)
        {
            Log.Info(MissingSfxLine + name);
        }
    }

    /// <summary>Places the sound under the root of the audio player's own object.</summary>
    public void playSFXAtPosition(string name, Vector3 worldPosition) => playSFXAtPosition(name, worldPosition, RootOf(Transform));

    public void playSFXAtPosition(string name, Vector3 worldPosition, Transform parent)
    {
        var found = false;
        var now = Time.Time;
        foreach (var item in AudioList)
        {
            if (item.name != name)
            {
                continue;
            }

            found = true;
            if (now - item.lastTimePlayed < item.MinTimeBetweenCall)
            {
                return;
            }

            item.lastTimePlayed = now;
            PlaceSound(item, PickClip(item), worldPosition, parent);
        }

        if (!found)
        {
            Log.Info(MissingSfxLine + name);
        }
    }

    /// <summary>
    /// Starts a new looping music object; earlier ones keep playing. At boss intensity it plays the boss arrangement
    /// of the piece when the table has one.
    /// </summary>
    public void playMusic(string name)
    {
        var item = FindMusic(name);
        using (World.BeginBuild())
        {
            _music = World.CreateObject(MusicObjectName).AddComponent<AudioSource>();
            _music.Loop = true;
            _music.IsMusic = true;
            _musicName = name;
            var boss = FindMusic(name + BossMusicSuffix);
            if (item is not null)
            {
                PlayItem(_music, (_intensity == MusicIntensity.Boss ? boss : null) ?? item, playNow: false);
            }

            // Made now, while the level's first waves are fought, so a boss wave switches without a wait.
            boss?.pending?.Begin();
        }

        if (item is null)
        {
            Log.Info(MissingMusicLine + name);
        }
    }

    /// <summary>Switches the latest music between its normal and its boss arrangement; the old one plays on until the new is ready.</summary>
    public void SetMusicIntensity(MusicIntensity intensity)
    {
        if (intensity == _intensity)
        {
            return;
        }

        _intensity = intensity;
        if (!_music.IsAlive())
        {
            return;
        }

        var name = intensity == MusicIntensity.Boss ? _musicName + BossMusicSuffix : _musicName;
        if (FindMusic(name) is { } item)
        {
            PlayItem(_music, item, playNow: true);
        }
        else
        {
            Log.Info(MissingMusicLine + name);
        }
    }

    protected override void Awake()
    {
        GlobalAudioPlayer.audioPlayer = this;
        source = GetComponent<AudioSource>();
        if (source is null)
        {
            Log.Error($"{GameObject.Name}: the audio player has no AudioSource; flat sounds stay silent");
        }

    }

    private AudioItem? FindMusic(string name)
    {
        foreach (var item in AudioList)
        {
            if (item.name == name && (item.pending is not null || item.clip.Count > 0))
            {
                return item;
            }
        }

        return null;
    }

    /// <param name="playNow">False for a source being built, which starts its clip when it wakes.</param>
    private void PlayItem(AudioSource music, AudioItem item, bool playNow)
    {
        music.Volume = item.volume * musicVolume;
        if (item.pending is { } pending)
        {
            (music.GetComponent<PlayWhenReady>() ?? music.AddComponent<PlayWhenReady>()).Play(music, pending);
        }
        else
        {
            music.Clip = item.clip[0];
            if (playNow && music.IsActiveAndEnabled)
            {
                music.Play();
            }
        }
    }

    private static Transform RootOf(Transform transform)
    {
        var root = transform;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }

        return root;
    }

    private AudioClip? PickClip(AudioItem item)
    {
        if (item.clip.Count == 0)
        {
            Log.Warn($"sfx {item.name} has no clips");
            return null;
        }

        _random ??= new RandomSource(World.Random.Seed);
        return item.clip[_random.Range(0, item.clip.Count)];
    }

    private void PlaceSound(AudioItem item, AudioClip? clip, Vector3 worldPosition, Transform parent)
    {
        // Built as one piece so the source starts, and the lifetime counts, with every field set.
        using (World.BeginBuild())
        {
            var obj = World.CreateObject(item.name, parent);
            obj.Transform.Position = worldPosition;
            var voice = obj.AddComponent<AudioSource>();
            voice.Clip = clip;
            voice.SpatialBlend = 1f;
            voice.MinDistance = PositionalMinDistance;
            voice.Volume = item.volume * sfxVolume;
            voice.Loop = item.loop;
            if (!item.loop && clip is not null)
            {
                obj.AddComponent<TimeToLive>().LifeTime = clip.LengthSeconds;
            }
        }
    }
}
