using System.Diagnostics.CodeAnalysis;

namespace Tavrik.Engine.Core;

public static class EngineObjectExtensions
{
    /// <summary>True for an object that exists and has not been destroyed: the test optional services pass before use.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? value) => value is { IsDestroyed: false };
}
