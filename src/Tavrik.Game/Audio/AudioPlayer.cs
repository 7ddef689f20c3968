using System.Numerics;
using Tavrik.Engine.Audio;
using Tavrik.Engine.Core;
using Tavrik.Game.Audio;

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

    private readonly List<SoundingVoice> _sounding = [];
    private readonly Stack<AudioSource> _idle = new();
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
        var voice = TakeIdleVoice();
        if (voice is null)
        {
            // Built as one piece so the source starts with every field set.
            using (World.BeginBuild())
            {
                voice = World.CreateObject(item.name, parent).AddComponent<AudioSource>();
                SetUpVoice(voice, item, clip, worldPosition, parent);
            }
        }
        else
        {
            SetUpVoice(voice, item, clip, worldPosition, parent);
            voice.GameObject.SetActive(true);
        }

        if (!item.loop && clip is not null)
        {
            _sounding.Add(new SoundingVoice(voice, Time.Time + clip.LengthSeconds));
        }
    }

    private void SetUpVoice(AudioSource voice, AudioItem item, AudioClip? clip, Vector3 worldPosition, Transform parent)
    {
        var obj = voice.GameObject;
        obj.Name = item.name;
        if (obj.Transform.Parent != parent)
        {
            obj.Transform.SetParent(parent);
        }

        obj.Transform.Position = worldPosition;
        voice.Clip = clip;
        voice.SpatialBlend = 1f;
        voice.MinDistance = PositionalMinDistance;
        voice.Volume = item.volume * sfxVolume;
        voice.Loop = item.loop;
    }

    private AudioSource? TakeIdleVoice()
    {
        // A voice goes with its parent; one whose parent went is simply dropped.
        while (_idle.Count > 0)
        {
            var voice = _idle.Pop();
            if (voice.IsAlive())
            {
                return voice;
            }
        }

        return null;
    }

    /// <summary>A placed sound whose clip has ended is switched off and kept for the next one.</summary>
    protected override void Update()
    {
        var now = Time.Time;
        for (var i = _sounding.Count - 1; i >= 0; i--)
        {
            var sounding = _sounding[i];
            if (!sounding.Voice.IsAlive())
            {
                _sounding.RemoveAt(i);
            }
            else if (now >= sounding.EndsAt)
            {
                _sounding.RemoveAt(i);
                sounding.Voice.GameObject.SetActive(false);
                _idle.Push(sounding.Voice);
            }
        }
    }
}
