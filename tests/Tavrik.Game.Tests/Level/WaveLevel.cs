using System.Numerics;
using Tavrik.Content.Menus;
using Tavrik.Engine.Core;
using Tavrik.Engine.Physics;
using Tavrik.Game.Enemies;
using Tavrik.Game.Level;
using Tavrik.Game.Tests.Enemies;
using Tavrik.Game.Tests.Player;
using Tavrik.Game.UI;

namespace Tavrik.Game.Tests.Level;

/// <summary>
/// A level in the hero's fight: one zone per wave toward -X (the way the hero walks on), each ending at its area
/// box, with its enemies off the hero's path; the game's level screens (with the hand pointer) over it.
/// </summary>
internal sealed class WaveLevel
{
    public const float ZoneLength = 6f;

    private WaveLevel(HeroFixture h, (int Enemies, bool Box)[] waves)
    {
        Fight = h;
        Screens = LevelUiTemplate.Build(h.World).GetComponent<UIManager>()!;
        Hand = h.World.FindObjectOfType<HandPointer>()!;
        using (h.World.BeginBuild())
        {
            var root = h.World.CreateObject("Level");
            var system = root.AddComponent<EnemyWaveSystem>();
            system.EnemyWaves = [.. waves.Select((w, i) => Wave(root.Transform, i, w.Enemies, w.Box))];
            System = system;
        }
    }

    public HeroFixture Fight { get; }

    public EnemyWaveSystem System { get; }

    public UIManager Screens { get; }

    public HandPointer Hand { get; }

    public List<List<EnemyAI>> Enemies { get; } = [];

    public GameObject LevelCompleteScreen => Screens.UIMenus.Single(s => s.UI_Name == UIManager.LevelCompleteName).UI_Object!;

    public static WaveLevel Build(HeroFixture h, params (int Enemies, bool Box)[] waves) => new(h, waves);

    public BoxCollider? Box(int wave) => System.EnemyWaves[wave].AreaCollider;

    public void Kill(int wave)
    {
        foreach (var enemy in Enemies[wave].Where(e => !e.isDead && !e.IsDestroyed))
        {
            enemy.Health().SubstractHealth(1000f);
        }
    }

    /// <summary>Walks the hero on until the wave's box has let it through, then lets go of the stick.</summary>
    public void WalkThrough(int wave)
    {
        var box = Box(wave)!;
        Fight.Stick(1f);
        Fight.StepUntil(() => box.IsDestroyed, $"the hero to walk into area box {wave}", 400);
        Fight.Stick(0f);
    }

    private EnemyWave Wave(Transform level, int index, int enemies, bool box)
    {
        var zoneEnd = -ZoneLength * (index + 1);
        var list = new List<EnemyAI>();
        for (var i = 0; i < enemies; i++)
        {
            var side = i % 2 == 0 ? -2f : 2f;
            list.Add(TestEnemy.Spawn(Fight.World, new Vector3(zoneEnd + 2f + (0.8f * i), 0f, side), e => e.attackInterval = 100f, $"Wave{index}Enemy{i}"));
        }

        Enemies.Add(list);
        return new EnemyWave
        {
            WaveName = "Wave" + index,
            AreaCollider = box ? AreaBox(level, zoneEnd, index) : null,
            EnemyList = [.. list.Select(e => e.GameObject)],
        };
    }

    private BoxCollider AreaBox(Transform level, float x, int index)
    {
        var obj = Fight.World.CreateObject("AreaBox" + index, level);
        obj.Layer = Layers.Environment;
        obj.Transform.Position = new Vector3(x, 1.5f, 0f);
        var box = obj.AddComponent<BoxCollider>();
        box.Size = new Vector3(1f, 3f, 10f);

        // Later zones' boxes wait for their wave.
        obj.SetActive(index == 0);
        return box;
    }
}
