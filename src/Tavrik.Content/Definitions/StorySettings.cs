/*
 * Holds the two story timings that MenuSettings carries as Story.
 */
namespace Tavrik.Content.Definitions;

public sealed record StorySettings(float LetterSeconds, float FightButtonDelay);
