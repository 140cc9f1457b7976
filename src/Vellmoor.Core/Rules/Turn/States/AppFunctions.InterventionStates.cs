/*
 * Leads the wizard's intervention from the darkened screen to its outcome. DarkenForIntervention
 * waits for black, TypeInterventionSpeech types his lines and copies the chosen heroes into
 * Data.Rollers, and ShowSkullResult leaves the result on view for two seconds before ApplyFate
 * strikes. A fate may hit the party, the rollers or both: ApplyFate handles the party's share
 * itself and looks up the rollers' share in _fateOfRoller. The turn is then passed on if the
 * current hero can no longer use it.
 */
namespace Vellmoor.Core.Rules.Turn;

// The wizard's intervention: the screen darkens, he speaks, a hero rolls the skull of fate, and fate has its way.
public partial class AppFunctions
{
    private const float InterventionFadeInSpeed = 2.0f;

    /// <summary>The fade takes a fifth of this. If black has not come by now, another fade has taken it away.</summary>
    private const float LongestDarkeningSeconds = 1.0f;

    private const float SkullResultSeconds = 2.0f;
    private const int RaisedHeroHealth = 2;

    /// <summary>
    /// LoseGold and LoseTurn only make the roller unhappy here, because the loss itself is taken
    /// once from the party in ApplyFate. A fate without an entry does nothing to the rollers.
    /// </summary>
    private static readonly Dictionary<MorthainInterventionId, Action<MapObject>> _fateOfRoller = new()
    {
        [MorthainInterventionId.Lose1Health] = roller => WoundRoller(roller, 1),
        [MorthainInterventionId.Lose2Health] = roller => WoundRoller(roller, 2),
        [MorthainInterventionId.Gain1HealthPoint] = HealRoller,
        [MorthainInterventionId.LoseGold] = SaddenRoller,
        [MorthainInterventionId.LoseTurn] = SaddenRoller,
        [MorthainInterventionId.GainExtraAction] = HastenRoller,
        [MorthainInterventionId.LoseTurnActions] = StopRoller,
        [MorthainInterventionId.RiseDead] = RaiseRoller,
    };

    private static void DarkenForIntervention(StateFrame frame)
    {
        if (Ports.Shell.IsScreenBlack || frame.DwellTime >= LongestDarkeningSeconds)
        {
            Ports.Shell.TurntoWhite(InterventionFadeInSpeed);
            Session.State = InGameStateId.MorthainIntervention;
        }
    }

    private static void TypeInterventionSpeech(StateFrame frame)
    {
        if (TypeMonologue(frame, pauseOnLaterLines: false))
        {
            Data.Rollers.Clear();
            Data.Rollers.AddRange(Session.Morthain.InterventionHeroes);
            Session.State = InGameStateId.MorthainInterventionRollSkull;
        }
    }

    /// <summary>Types the wizard's lines one after another, waiting for nobody. True when he has finished.</summary>
    private static bool TypeMonologue(StateFrame frame, bool pauseOnLaterLines)
    {
        var typer = Data.TextTyper;
        var isFirstLine = !Data.SpeechStarted;
        if (!isFirstLine)
        {
            typer.Update(frame.ElapsedTime, frame.Now);
            Session.Morthain.Speech(typer.TextTyped);
            if (!typer.IsCompleted)
            {
                return false;
            }

            Data.DialogueSpeechIndex++;
        }

        if (LineBeingTyped is not { } line)
        {
            return true;
        }

        Data.SpeechStarted = true;
        typer.Start(line.Text, useDelay: isFirstLine || pauseOnLaterLines);
        return false;
    }

    private static void ShowSkullResult(StateFrame frame)
    {
        if (frame.DwellTime < SkullResultSeconds)
        {
            return;
        }

        var wizard = Session.Morthain;
        wizard.Speech(null);
        // Cleared before fate is applied, since ending a hero's move may set the next state. The
        // intervention's id and heroes are wiped only afterwards, because ApplyFate is given that
        // id.
        Session.State = InGameStateId.None;
        ApplyFate(wizard.InterventionId);
        wizard.InterventionId = MorthainInterventionId.None;
        wizard.InterventionHeroes.Clear();

        // A hero without moves gives up the turn. A dead one who still has moves does so only when
        // the rules select the next character by themselves.
        if (Session.HeroTurnRef is { } hero
            && (hero.MovesRemaining < 1 || (Session.Ruleset.AutoselectNextCharacter && hero.IsDead)))
        {
            AppSupportFunctions.CharacterHasMadeHisMove(hero);
        }

        // The wizard may have come at the turn's start, before one's own hero could be fetched.
        FollowToOwnHeroAtTurnBegin();
    }

    private static void ApplyFate(MorthainInterventionId fate)
    {
        if (fate == MorthainInterventionId.LoseGold)
        {
            TakePartyGold(Session.Morthain.GoldChange);
        }
        else if (fate == MorthainInterventionId.LoseTurn)
        {
            TakePartyTurn();
        }

        if (_fateOfRoller.TryGetValue(fate, out var befall))
        {
            // Works on a copy, so that a change to Data.Rollers while fate is at work does not
            // disturb the round.
            Array.ForEach(Data.Rollers.ToArray(), befall);
        }
    }

    private static void TakePartyGold(int gold)
    {
        // Gold never falls below zero: a party with 30 that is to lose 50 ends with 0.
        Session.PartyGold = Math.Max(Session.PartyGold - gold, 0);
        if (Data.Rollers is [var roller, ..])
        {
            Ports.MapView.PlayNewTextEffect($"-{gold} gold", roller.Position);
        }
    }

    private static void TakePartyTurn()
    {
        Session.HeroRefs.ForEach(Exhaust);
        if (Session.HeroTurnRef is { } hero)
        {
            AppSupportFunctions.CharacterHasMadeHisMove(hero);
        }
    }

    private static void WoundRoller(MapObject roller, int skulls)
    {
        // Damage without an attacker and without a defence roll, so armour and luck in defence get
        // no say.
        AppSupportFunctions.ReceiveDamage(null, roller, skulls, DamageType.Chaotic, allowDefenceRoll: false);
        Ports.MapView.PlayNewTextEffect($"-{skulls} Health", roller.Position);
        roller.HurtTimer = MapObject.MoodFaceSeconds;
        // The party must not be left with a dead leader, so a new one is sought at once.
        if (roller.IsDead && roller == Session.LeaderHeroRef)
        {
            AppSupportFunctions.SearchForNewLeader();
        }
    }

    private static void HealRoller(MapObject roller)
    {
        // Life is the ceiling: a hero at 3 of 4 rises to 4, and one at 4 stays there, though the
        // text and the happy face appear all the same.
        var life = AppSupportFunctions.GetAttributeValueFromMapObject(AttributeId.Life, roller);
        roller.Health = Math.Min(roller.Health + 1, life);
        Ports.MapView.PlayNewTextEffect("+1 Health!", roller.Position);
        roller.HappyTimer = MapObject.MoodFaceSeconds;
    }

    private static void SaddenRoller(MapObject roller) => roller.UnhappyTimer = MapObject.MoodFaceSeconds;

    /// <summary>
    /// Unlike StopRoller this does not report a finished move, so the added action is there to be
    /// used.
    /// </summary>
    private static void HastenRoller(MapObject roller)
    {
        roller.HappyTimer = MapObject.MoodFaceSeconds;
        roller.ActionsRemaining++;
    }

    private static void StopRoller(MapObject roller)
    {
        SaddenRoller(roller);
        Exhaust(roller);
        AppSupportFunctions.CharacterHasMadeHisMove(roller);
    }

    /// <summary>
    /// The marks of death go and health is set before the move is reported, so that whatever
    /// follows meets a living hero. He is exhausted as well, and so rises without a turn to play at
    /// once.
    /// </summary>
    private static void RaiseRoller(MapObject roller)
    {
        roller.HappyTimer = MapObject.MoodFaceSeconds;
        roller.IsDead = false;
        roller.IsHidden = false;
        roller.Health = RaisedHeroHealth;
        Exhaust(roller);
        AppSupportFunctions.CharacterHasMadeHisMove(roller);
        Ports.MapView.SetDrawOrderAs(roller, firstTrueOrLastFalse: false);
        Ports.MapView.CenterToObject(roller, CenterAnimationId.Fast);
    }
}
