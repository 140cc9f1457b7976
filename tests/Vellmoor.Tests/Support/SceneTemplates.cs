/*
 * Supplies the stock content of a scene: letters for the grid and the template XML that they point
 * to. SceneSetup turns the letters of a grid into template ids through Heroes and Legend and
 * writes those ids into the map, and Scenario loads Xml so that they resolve. An id therefore has
 * to read the same in the tables, in Xml and in SceneSetup, which places Floor, Wall and
 * StartLocation by name. The order of Heroes decides both the party and the listing of its start
 * locations, which keeps hero and start paired.
 */
namespace Vellmoor.Tests.Support;

/// <summary>The pieces that scenes are built from. Every attack die hits and no defence die does.</summary>
public static class SceneTemplates
{
    /// <summary>The heroes' letters, in the order in which a party plays.</summary>
    public static readonly (char Letter, string Id)[] Heroes =
        [('B', "Barbarian"), ('W', "Wizard"), ('D', "DwarfHero"), ('R', "RangerSheila")];

    /// <summary>What the other letters put on the floor. '.' is bare floor, '#' a wall and ' ' the void.</summary>
    public static readonly IReadOnlyDictionary<char, string> Legend = new Dictionary<char, string>
    {
        ['o'] = "Orc",
        ['a'] = "Archer",
        ['+'] = "Door",
        ['C'] = "Chest",
        ['b'] = "Barrel",
        ['$'] = "GoldPile",
        ['!'] = "ElixirPickup",
        ['^'] = "Trap",
        ['>'] = "Stairs",
        ['<'] = "VillageStairs",
    };

    /// <summary>
    /// Ids chain the pieces together: a Chest drops ElixirPickup, whose own DropId is
    /// spellElixirLife, and Opens, Breaks and Wounds are the ScriptRef elements that the door,
    /// chest, barrel and trap name. The holes take attribute text from the constants below and
    /// event XML from Scripts: Wound(1), for example, becomes a Damage call with damageAmount 1
    /// from Self to Activator. Teleporter has no letter in Legend, so a scene has to give it one or
    /// place it through Objects.
    /// </summary>
    public static readonly string Xml = $"""
        <Data>
          <Team Name="HeroesA" Enemies="Monsters" />
          <Team Name="Monsters" Enemies="HeroesA" />

          <MapObject Id="Floor" Type="Floor" />
          <MapObject Id="Wall" Type="Wall" IsPathBlocker="true" IsSightBlocker="true" />
          <MapObject Id="StartLocation" Type="Special" />
          <MapObject Id="Door" Type="Door" IsPathBlocker="true" IsSightBlocker="true" ScriptRefs="Opens" />
          <MapObject Id="Chest" Type="Chest" IsPathBlocker="true" ScriptRefs="Opens" DropId="ElixirPickup" />
          <MapObject Id="Barrel" Type="BreakableTreasure" IsPathBlocker="true" ScriptRefs="Breaks" />
          <MapObject Id="GoldPile" Type="Pickup" Gold="1" />
          <MapObject Id="ElixirPickup" Type="Pickup" DropId="spellElixirLife" />
          <MapObject Id="Trap" Type="Trap" Team="Monsters" IsHidden="true" ScriptRefs="Wounds" />
          <MapObject Id="Stairs" Type="Stairs" />
          <MapObject Id="VillageStairs" Type="StairsVillage" />
          <MapObject Id="Teleporter" Type="Teleporter" />

          <MapObject Id="Barbarian" {Hero} Life="8" Attack="2" {Melee} />
          <MapObject Id="Wizard" {Hero} Life="4" Attack="1" {Ranged} DamageType="Magical" />
          <MapObject Id="DwarfHero" {Hero} Life="6" Attack="2" {Melee} />
          <MapObject Id="RangerSheila" {Hero} Life="5" Attack="1" {Ranged} />
          <MapObject Id="Orc" {Monster} Life="3" Attack="1" {Melee} />
          <MapObject Id="Archer" {Monster} Life="2" Attack="1" {Ranged} />

          <ScriptRef Id="Opens">{Scripts.On("OnTrigger", Scripts.Set("IsOpen"))}</ScriptRef>
          <ScriptRef Id="Breaks">{Scripts.On("OnTrigger", Scripts.Set("IsBroken"))}</ScriptRef>
          <ScriptRef Id="Wounds">{Scripts.On("OnTrigger", Scripts.Wound(1))}</ScriptRef>

          <GameObject Id="spellElixirLife" DisplayName="Elixir">
            <SpecialPowerComponent Gold="50" IsFreeAction="true" />
            <ScriptComponent>
              {Scripts.On("Casted", Scripts.Call("AlterHealth", "character=Activator", "amount=4"))}
            </ScriptComponent>
          </GameObject>
          <GameObject Id="spellFirebolt" DisplayName="Firebolt">
            <SpecialPowerComponent Gold="100" IsBulk="true" Cast="AcquireTarget" MaxTargets="1" MaxRange="3"
                                   Targets="Character" Alignment="Enemies" />
            <ScriptComponent>
              <Event Id="Casted">
                <Function Id="Damage">
                  <Variable Id="attacker" Value="Activator" />
                  <Variable Id="defender">
                    {Scripts.Call("SelectFromTargetGroupSlot", "targetGroup=Character")}
                  </Variable>
                  <Variable Id="damageAmount" Value="2" />
                </Function>
              </Event>
            </ScriptComponent>
          </GameObject>
        </Data>
        """;

    /// <summary>
    /// Ends in a space, as do the four below, because the texts are joined as they stand: without
    /// it AttackPower="5" would run into CharacterType, which is not well-formed XML.
    /// </summary>
    private const string Character = """Type="Character" IsPathBlocker="true" AttackPower="5" """;
    private const string Hero = Character + """CharacterType="Hero" Team="HeroesA" Movement="4" """;
    private const string Monster = Character + """CharacterType="Monster" Team="Monsters" Movement="3" """;
    private const string Melee = """AttackType="Melee" AttackMaxRange="1" """;
    private const string Ranged = """AttackType="Ranged" AttackMaxRange="4" """;
}
