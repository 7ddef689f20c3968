/*
 * Holds the default reminder titles and texts as two parallel lists matched by position. The
 * notification manager copies them into its own lists, so changing those leaves these as they are.
 * Insert or remove entries at the same position in both lists, or the later pairs no longer match.
 */
namespace Tavrik.Game.Services;

/// <summary>The reminder titles and texts the notification manager carries when nothing else is set; entry n of each belong together.</summary>
public static class ReminderTexts
{
    /// <summary>One more title than texts: the last is used only by a nineteenth reminder with random texts.</summary>
    public static readonly IReadOnlyList<string> Titles =
    [
        "Unleash the Hero Within! 🦸♂️💥",
        "Rezeruvizu Awaits! 💪🏽🔥",
        "Sahadeva's Challenge! ⚔️🌟",
        "Face the Dark Forces! 👹💀",
        "Jarasandha's Army is Here! ⚔️👥",
        "Epic Battles Await! 🎮⚡",
        "Fight for Honor! 🌟⚔️",
        "Rise of the Heroes! 🦸♂️💪",
        "Legendary Showdowns! 🥋🏆",
        "Tavrik Needs You! 🦸♂️🔥",
        "Rezeruvizu's Call! 💪⚔️",
        "Sahadeva's Quest! 🌟🛡️",
        "Battle the Darkness! 👹🌌",
        "Rise to the Challenge! 💪🏽🔥",
        "Defend Your Realm! 🛡️⚔️",
        "Heroic Adventures Await! 🌍✨",
        "Epic Showdowns Ahead! 🥋🔥",
        "Join the Battle! 🦸♂️⚔️",
        "Victory Awaits! 🏆💪",
    ];

    /// <summary>
    /// Eighteen entries against nineteen titles. In order, each list wraps at its own length: the
    /// nineteenth reminder (index 18) pairs the last title with the first text, and the twentieth
    /// pairs the first title with the second text. Random picks are bounded by the shorter count,
    /// and one number serves both lists, so pairs hold when both are random.
    /// </summary>
    public static readonly IReadOnlyList<string> Messages =
    [
        "Join Tavrik in an epic battle! Are you ready? ⚔️",
        "Stand strong with Rezeruvizu! Evil forces rise! 💪🔥",
        "Prove your strength! Join Sahadeva and fight! ⚔️🌟",
        "The demons threaten peace! Join the fight! 👹🛡️",
        "Prepare for war! Join Jarasandha and defeat evil! ⚔️👥",
        "Gather heroes and fight evil! Adventure awaits! 🎮⚡",
        "Join Tavrik in a showdown against darkness! 🌟⚔️",
        "Team up with heroes and save the world! 🦸♂️🌍",
        "Challenge mighty demons! Prove your worth! 🥋💥",
        "Join the fight against evil! Stand with Tavrik! ⚔️",
        "Join Rezeruvizu to conquer the demon army! 💥",
        "Embark on a journey with Sahadeva! Are you ready? 🗡️",
        "The darkness grows! Fight alongside your heroes! ⚔️",
        "Join forces with Jarasandha and protect your land! 👥",
        "Your adventure begins now! Are you ready to fight? 🎮",
        "Challenge the fiercest demons! Are you brave enough? ⚔️",
        "Fight for honor and glory! Join Tavrik today! 🌟",
        "Team up with legendary heroes! Claim your victory! 🎉",
    ];
}
