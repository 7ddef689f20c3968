namespace Tavrik.Game.Bot;

/// <summary>The balance figures of one played level: what the fight cost the hero and how hard the demons pressed.</summary>
public sealed record LevelBalance(float HpLost, int HitsLanded, int HitsTaken, int Blocks, int Knockdowns, int MostEngaging, int PowersUsed, int ItemsUsed);
