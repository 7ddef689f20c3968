using Tavrik.Engine.Core;

namespace Tavrik.Game.Level;

/// <summary>The level being played, as the in-level screens and the power effects see it, without reaching up to what builds it.</summary>
public interface IRunningLevel
{
    /// <summary>The level's root object, which carries its power routes.</summary>
    GameObject? LevelRoot { get; }

    /// <summary>The wave system of the level in play.</summary>
    EnemyWaveSystem? Waves { get; }

    /// <summary>Points the hero's power-up at the first enemy of the running wave.</summary>
    void AssignTargetToPlayerPowerup();
}
