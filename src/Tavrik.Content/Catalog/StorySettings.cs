/*
 * Carries the two authored story timings that MenuSettings takes as Story.
 */
namespace Tavrik.Content.Catalog;

public sealed record StorySettings(float LetterSeconds, float FightButtonDelay);
