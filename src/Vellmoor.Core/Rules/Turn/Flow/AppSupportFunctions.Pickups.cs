/*
 * Settles what a hero gets from a pickup and whether it leaves the map. TakePickup uses IsHidden
 * as the mark of success: it hides the pickup, lets Trigger and StowItem run, and pays gold and
 * score only if it is still hidden. ActivatePickup hides it, raises its script event and pays a
 * fixed score, with no item or gold.
 */
namespace Vellmoor.Core.Rules.World;

// Picking things up. A pickup that has been taken stays on its cell, hidden.
public static partial class AppSupportFunctions
{
    private const int PickupScore = 30;
    private const int ActivatedPickupScore = 100;
    private const int ScorePerGoldPiece = 3;

    private static readonly string[] _unusablePickupLines = ["I can't use that.", "I don't know how to use this."];

    private static void TakePickup(MapObject hero, MapObject pickup)
    {
        var session = AppData.Game;
        // A null or empty LearnHero leaves the pickup open to every hero.
        if (pickup.LearnHero is { Length: > 0 } users && !users.Contains(hero.Id))
        {
            var refusal = _unusablePickupLines[session.Random.Next(0, _unusablePickupLines.Length)];
            ScriptComponent.CharacterTalk(hero, refusal);
            return;
        }

        pickup.IsHidden = true;
        Trigger(hero, pickup);
        if (pickup.DropId is { Length: > 0 } itemId)
        {
            StowItem(hero, pickup, itemId);
        }

        // StowItem shows the pickup again when the hero gets no holder for the item, and then
        // nothing is paid.
        if (pickup.IsHidden)
        {
            CollectGold(hero, pickup.Gold);
            session.Score += PickupScore;
        }

        // The trigger may have cost the leader his life, and the party needs another.
        if (hero.IsDead && hero == session.LeaderHeroRef)
        {
            SearchForNewLeader();
        }
    }

    private static void StowItem(MapObject hero, MapObject pickup, string itemId)
    {
        AppData.Checkpoint?.TutorialHasDiscoveredWeapon |= pickup.Id == "ShortSwordPickup";
        if (CreateHolderPower(itemId, hero) is null)
        {
            pickup.IsHidden = false;
        }
        else
        {
            Ports.Audio.PlaySfx(SoundId.PickupItem);
        }
    }

    private static void CollectGold(MapObject hero, int gold)
    {
        if (gold <= 0)
        {
            return;
        }

        // Five pieces add 15 to the score, on top of the 30 for the pickup itself.
        AppData.Game.Score += ScorePerGoldPiece * gold;
        AppData.Game.PartyGold += gold;
        Ports.Audio.PlaySfx(SoundId.PickupGold);
        Ports.MapView.PlayNewTextEffect($"+{Helper.Counted(gold, "gold piece", "gold pieces")}", hero.Position);
    }

    private static void ActivatePickup(MapObject hero, MapObject pickup)
    {
        pickup.IsHidden = true;
        RaiseOn(pickup, AdvancedScriptEventId.OnTrigger, hero, hero.Area, hero.Position);
        AppData.Game.Score += ActivatedPickupScore;
    }
}
