/*
 * Holds the fixed script of the village as one immutable record for each conversation, looked up
 * by id through With. It decides words and placement only. What an answer does is chosen in
 * CutsceneControl, whose Accept and AskForMore switch on the same id, so a new entry here also
 * needs a case or a stock of wares there, or its first two answers do nothing.
 */
namespace Vellmoor.Game.Screens.Menu;

/// <summary>How a villager opens a conversation, the party's answers, and where the speech bubble stands.</summary>
/// <param name="Advice">The middle answer, if there is one.</param>
/// <param name="Bubble">The bubble's margin: it is centred, and stands on the bottom of its stage.</param>
/// <param name="PointerOffset">What the left margin of the bubble's tail adds to the bubble's own.</param>
internal sealed record Conversation(
    string Greeting, string Accept, string? Advice, string Cancel, Thickness Bubble, float PointerOffset = 0)
{
    /// <summary>
    /// GiveAdvice takes its range from the length of this array, so tips can be added or removed
    /// freely. Strings joined by a plus are one tip; a comma in that place would make two, each
    /// drawn by itself.
    /// </summary>
    public static readonly string[] OldManTips =
    [
        "I could give you some advice but you wouldn't know what to do with it...",
        "Make sure you stock up on potions before heading down to the dungeons, otherwise you might not make it back!",
        "Use your spells wisely to get out of difficult situations!",
        "Ideally you would want to purchase all equipment and spells, before going to the dungeons!",
        "End your movement by standing next to a closed door, only open at the beginning of the next turn. "
            + "This will catch monster on sleep and will let you have first attack!",
        "Always maximize your movement points every turn and move as far as the green-dots show you!",
        "Rest at the tavern before you go out there, you will start your next mission with +1 health bonus!",
        "The dwarf is excellent at defending, in difficult battles or when exploring a room, send him in first!",
        "The barbarian is very strong at attacking but is very weak at magic!",
        "The wizard is weak and must never come face to face with an enemy, use his ranged attack and powerful "
            + "spells to your advantage!",
        "Some maps are very difficult to finish without using the door strategy or the dwarf first in strategy!",
        "If you found this tip useful give us a 5 star rating!",
    ];

    /// <summary>
    /// As the bubble is centred, a left margin moves it by half its value: 81 puts it 40.5 to the
    /// right of the middle, and -545 puts it 272.5 to the left. The tail's margin is the sum of two
    /// numbers, for the old man -545 and -50, or -595. A null advice leaves the middle button
    /// hidden. The tavern's price is plain text, so a change of price has to be written into the
    /// sentence by hand.
    /// </summary>
    private static readonly Dictionary<VillageNpcConversationId, Conversation> _all = new()
    {
        [VillageNpcConversationId.Oldman] = new(
            "Greetings old friend. Are you ready for your next adventure?",
            "Tell me about my next mission", "Give me some advice", "I will be back later",
            new Thickness(-545, 0, 0, 213), PointerOffset: -50),
        [VillageNpcConversationId.OldmanNextMission] = new(
            "Enter the dungeons and vanquish all our enemies that threaten the safety of our village.",
            "I understand the evil I will face", null, "I am not ready yet",
            new Thickness(-545, 0, 0, 213), PointerOffset: -50),
        [VillageNpcConversationId.Tavern] = new(
            "One night's rest at the tavern and you will start your next mission with an extra health point my "
                + "friend, only for the bargain price of 140 gold pieces.\nWhat do you say?",
            "I can use a good night's rest", "Let's get drunk!", "I don't need it",
            new Thickness(-432, 0, 0, 426)),
        [VillageNpcConversationId.Blacksmith] = new(
            "I am Dargo the Blacksmith, I have fine weapons and armor that can aid you in your quest.",
            "Show me your equipment", "Sell Goods", "Perhaps later",
            new Thickness(81, 0, 0, 299)),
        [VillageNpcConversationId.Magician] = new(
            "My arcane knowledge can teach you great things, come and learn from me and you will remember this day "
                + "as the day you learned from Uril the greatest magician",
            "Teach me", "Sell Goods", "I will come again",
            new Thickness(432, 0, 0, 256)),
        [VillageNpcConversationId.Alchemist] = new(
            "Welcome to our village stranger, my potions are full of exotic powers. Would you like to buy some?",
            "Browse Potions", "Sell Goods", "See you later",
            new Thickness(593, 0, 0, 224), PointerOffset: 110),
    };

    /// <summary>
    /// Gives null for an id without an entry, such as None, and callers use that as the test for
    /// whether there is anything to say.
    /// </summary>
    public static Conversation? With(VillageNpcConversationId id) => _all.GetValueOrDefault(id);
}
