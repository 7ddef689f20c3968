namespace Tavrik.Game.Enemies;

/// <summary>
/// Health an enemy loses per hit: set by the theme and the kind of enemy, not by the attack, so later worlds take
/// more hits to clear.
/// </summary>
public static class EnemyDamageTable
{
    private static readonly float[] Normal = [5f, 4.5f, 5f, 4.5f, 4f, 3.5f, 3f, 2.5f, 2f, 2f];
    private static readonly float[] Boss = [3f, 2.5f, 1.5f, 1.2f, 1f, 1f, 0.8f, 0.6f, 0.5f, 0.45f];

    /// <summary>Themes past the table (and negative indices) get this.</summary>
    public const float OtherNormal = 20f;

    public const float OtherBoss = 0.3f;

    public static float For(int themeIndex, EnemyActions.EnemyType type)
    {
        var boss = type == EnemyActions.EnemyType.BossEnemy;
        var table = boss ? Boss : Normal;
        return themeIndex >= 0 && themeIndex < table.Length ? table[themeIndex] : boss ? OtherBoss : OtherNormal;
    }
}
