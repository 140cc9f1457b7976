namespace Vellmoor.Playtest.Bot;

/// <summary>What a character's tooltip and belt tell a player.</summary>
internal static class Characters
{
    extension(MapObject character)
    {
        public int Wounds => character.Total(AttributeId.Life) - character.Health;

        public IEnumerable<ItemHolder> Belt => character.Items.Where(holder => holder.Slot == EquipedSlot.Belt);

        /// <summary>The skulls that its ordinary attack shows on average. A magical attacker rolls no dice.</summary>
        public float Skulls => character.DamageType == DamageType.Magical
            ? character.Attack
            : character.Total(AttributeId.Attack) * character.AttackPower / (float)AppConstants.AttackDiceSides;

        public int Total(AttributeId id) => AppSupportFunctions.GetAttributeValueFromMapObject(id, character);

        public ItemHolder? Power(string id) => character.Belt.FirstOrDefault(holder => holder.Object.Id == id);

        public bool IsBoosted(AttributeId id) =>
            character.TemporaryStatEffects.Exists(effect => effect.AttributeId == id);

        /// <summary>The health that it loses on average to so many skulls.</summary>
        public float HarmFrom(float skulls, DamageType type)
        {
            const float LuckyHit = 0.3f;
            var shields = character.Total(AttributeId.Defense) * character.DefensePower
                / (float)AppConstants.DefenceDiceSides;
            var resisted = character.Total(AttributeId.Mind) / (float)AppConstants.MagicResistanceDiceSides;

            // One that has cheated death stands at no health, and still has to be felled.
            var health = Math.Max(character.Health, 1);
            return type switch
            {
                DamageType.Physical => Math.Min(Math.Max(skulls - Math.Max(shields, 0), LuckyHit), health),
                DamageType.Magical => Math.Min(skulls, health) * (1 - resisted),
                _ => Math.Min(skulls, health),
            };
        }
    }
}
