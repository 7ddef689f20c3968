using System.Collections;
using Tavrik.Engine.Core;

namespace Tavrik.Game.Ambient;

/// <summary>A school of sleeping fish (the object's children): half a second after the start two of them, chosen at random, wake up.</summary>
public sealed class FishesInGame : Component
{
    public const float WakeDelaySeconds = 0.5f;
    public const int FishToWake = 2;

    /// <summary>The fish not woken yet.</summary>
    public List<GameObject> allFishes = [];

    /// <summary>Appends every direct child, in child order.</summary>
    public void InsertFishesIntoArray()
    {
        foreach (var child in Transform.Children)
        {
            allFishes.Add(child.GameObject);
        }
    }

    public IEnumerator EnableRandomFishes(float waitTime)
    {
        yield return new WaitForSeconds(waitTime);
        if (allFishes.Count < FishToWake)
        {
            Log.Warn($"{GameObject.Name}: a school needs {FishToWake} fish and has {allFishes.Count}; all of them wake");
        }

        var random = AmbientRandom.For(this);
        for (var i = 0; i < FishToWake && allFishes.Count > 0; i++)
        {
            var index = random.Range(0, allFishes.Count);
            allFishes[index].SetActive(true);
            allFishes.RemoveAt(index);
        }
    }

    protected override void Start()
    {
        InsertFishesIntoArray();
        StartCoroutine(EnableRandomFishes(WakeDelaySeconds));
    }
}
