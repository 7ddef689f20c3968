using Tavrik.Game.Enemies;

namespace Tavrik.Content.Layouts;

/// <summary>
/// How a level paces its demons, as factors on their own values: the first levels teach with longer pauses between
/// attacks, slower steps and lighter blows; later themes press with shorter pauses and heavier blows.
/// </summary>
public sealed record DemonPace(float AttackInterval = 1f, float WalkSpeed = 1f, float Damage = 1f)
{
    /// <summary>The factors a level may use; beyond them a demon stops fighting or becomes a wall of blows.</summary>
    public const float Smallest = 0.25f;

    public const float Largest = 4f;

    public bool IsUsable => InRange(AttackInterval) && InRange(WalkSpeed) && InRange(Damage);

    public void ApplyTo(EnemyAI enemy)
    {
        enemy.attackInterval *= AttackInterval;
        enemy.walkSpeed *= WalkSpeed;
        enemy.walkBackwardSpeed *= WalkSpeed;
        foreach (var attack in enemy.AttackList)
        {
            attack.damage *= Damage;
        }
    }

    private static bool InRange(float factor) => factor is >= Smallest and <= Largest;
}
