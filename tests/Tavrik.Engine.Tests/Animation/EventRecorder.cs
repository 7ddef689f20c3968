using Tavrik.Engine.Core;

namespace Tavrik.Engine.Tests.Animation;

/// <summary>Receives the clip events the game's unit animator receives and records them.</summary>
internal sealed class EventRecorder : Component
{
    public List<(string Name, object? Argument)> Calls { get; } = [];

    public int Count(string name) => Calls.Count(c => c.Name == name);

    public void Check4Hit() => Calls.Add((nameof(Check4Hit), null));

    public void PlaySFX(string sfxName) => Calls.Add((nameof(PlaySFX), sfxName));

    public void CamShake(float intensity) => Calls.Add((nameof(CamShake), intensity));

    public void Ready() => Calls.Add((nameof(Ready), null));
}
