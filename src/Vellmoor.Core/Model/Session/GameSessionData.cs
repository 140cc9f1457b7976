namespace Vellmoor.Core.Model;

/// <summary>The working values that the rules hand to the state machine, and that its states share.</summary>
public sealed class GameSessionData
{
    // The end of a level.
    public bool BossDefeated;
    public bool GameEnded;
    public string? NextAdventure;

    /// <summary>The script that handed work to the state machine, and is told when it is done.</summary>
    public ScriptComponent? Script;

    // Rolls.
    public List<MapObject> Rollers = [];
    public List<int> RollNumbers = [];
    public int RollPickupNumber;
    public MapObject? RollPickupObject;
    public MapObject? RollPickupCharacter;

    // The battle.
    public MapObject? Attacker;
    public List<MapObject> Defenders = [];
    public DamageType AttackDamageType;
    public bool IsDefaultAttack;
    public bool IsRetaliationAttack;
    public int AttackSkulls;
    public int AttackSkullsExtra;
    public List<int> DefenseShields = [];
    public MapObject? HeroToBeAttackedByMonster;

    // The character who acts, and their walk.
    public MapObject? ActiveMapObject;
    public MapObject? NextCharacterTurn;
    public bool IsHeroAIControlled;
    public List<GridCell> ActiveMapObjectMovementPath = [];
    public int MovementWaypointIndex;
    public bool ManualOverrideAllowStepToTrap;
    public GridCell MovementAnimationStartPoint;
    public GridCell MovementAnimationEndPoint;
    public float MovementAnimationBlend;
    public bool MovementAnimationIsEndAction;
    public List<GridCell> LastPathHeroMoved = [];
    public List<MapObject> SelectedHeroes = [];
    public List<HeroMovementData> HeroesMovingThisTurn = [];
    public int PartyMovesMadeThisTurn;

    // Effects.
    public float HourglassRotation;
    public float OpacityAnimation;
    public List<Projectile> Projectiles = [];

    // Dialogue.
    public TextTyper TextTyper = new();
    public List<SpeechTextData> DialogueSpeeches = [];
    public int DialogueSpeechIndex;
    public MapObject? LastSpeaker;
    public bool SpeechStarted;
    public bool SkipDialogue;
    public bool DialogueIsApproved;

    // The power being aimed.
    public SpecialPowerComponent? SpellToCast;
    public ItemHolder? SpellHolderToCast;
    public GridCell[] SpellTargets = [];

    /// <summary>Starts on a new list of lines, to which more may still be added.</summary>
    public void BeginSpeeches(params IEnumerable<SpeechTextData> lines)
    {
        DialogueSpeeches.Clear();
        DialogueSpeeches.AddRange(lines);
        DialogueSpeechIndex = 0;
        SpeechStarted = false;
    }

    /// <summary>Replaces the last roll with one character's.</summary>
    public void SetRoll(MapObject roller, int number)
    {
        Rollers.Clear();
        Rollers.Add(roller);
        RollNumbers.Clear();
        RollNumbers.Add(number);
    }

    public void SetDefender(MapObject defender)
    {
        Defenders.Clear();
        Defenders.Add(defender);
    }

    public void ForgetPendingSpell() => (SpellToCast, SpellHolderToCast, SpellTargets) = (null, null, []);
}
