namespace Tavrik.Game.Combat;

/// <summary>Anything an attack can strike; only the receiver decides what the hit does.</summary>
public interface IDamagable<in T>
{
    void Hit(T DO);
}
