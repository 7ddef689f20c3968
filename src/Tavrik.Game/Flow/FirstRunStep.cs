namespace Tavrik.Game.Flow;

/// <summary>One step of the first-run practice: what it asks, the action that does it, and how many times in a row.</summary>
public sealed record FirstRunStep(string Text, string Action, int Times = 1);
