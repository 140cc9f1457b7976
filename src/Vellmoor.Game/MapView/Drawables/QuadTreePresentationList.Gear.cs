namespace Vellmoor.Game.MapView;

// What a character carries and shows besides its own picture: weapon, shield and the icons of its conditions.
public sealed partial class QuadTreePresentationList
{
    // The icons form a row along the character's lower edge. These are fractions of a tile.
    private const float StatusIconStep = 0.21f;
    private const float StatusIconRise = 0.27f;

    /// <summary>In the order in which they take the icon slots, each with how many icons a character gets.</summary>
    private static readonly (string Icon, Func<MapObject, int> Count)[] _statusIcons =
    [
        ("../Content/Icons/heroism potio.png", character => character.ActionsRemaining - 1),
        ("../Content/Icons/PotionInvulnerable.png", character => character.BlockMagicCharges),
        ("../Content/Icons/blind.png", character => character.IsBlindedThisTurn ? 1 : 0),
        ("../Content/Icons/charm.png", character => character.IsCharmedThisTurn ? 1 : 0),
        ("../Content/Icons/Morthains Gratitude.png", character => character.IsPowerUp ? 1 : 0),
        ("../Content/Icons/leatherBootsImg.png", character => character.MovementPoolRemaining > 0 ? 1 : 0),
        ("../Content/Icons/shortSwordImgSquare.png", character => character.RetaliationBlade ? 1 : 0),
    ];

    private static void UpdateGear(MapObject character, MapobjectPresentator body)
    {
        if (character.WeaponDrawable is not { } weapon
            || character.AttackDrawable is not { } attack
            || character.ShieldDrawable is not { } shield)
        {
            return;
        }

        // Gear is twice the character's size, and centred on it. The rules place the attacking weapon.
        weapon.Culled = attack.Culled = shield.Culled = body.Culled;
        weapon.X = shield.X = body.X - character.Size.X * AppConstants.GridWidth / 2;
        weapon.Y = shield.Y = body.Y - character.Size.Y * AppConstants.GridHeight / 2;
        if (!body.Visible || character.IsDead)
        {
            weapon.Visible = attack.Visible = shield.Visible = false;
            return;
        }

        // While a blow is played out, the rules decide which of the three shows.
        if (AppData.Session?.State
            is not (InGameStateId.BattleAttack or InGameStateId.BattleResult or InGameStateId.BattleShowHurt))
        {
            (weapon.Visible, attack.Visible, shield.Visible) = (true, false, false);
        }

        if (character.IsBlockingAttacksThisTurn)
        {
            (weapon.Visible, shield.Visible) = (false, true);
        }
    }

    private static void UpdateStatusIcons(MapObject character, MapobjectPresentator body)
    {
        var slots = character.SpellIconPresentators;
        foreach (var slot in slots)
        {
            slot.Visible = false;
        }

        if (body.Culled || character.IsOutOfPlay)
        {
            return;
        }

        var used = 0;
        foreach (var (icon, count) in _statusIcons)
        {
            for (var left = count(character); left > 0 && used < slots.Length; left--, used++)
            {
                var slot = (MapobjectPresentator)slots[used];
                slot.Visible = true;
                slot.TextureRef = PresentatorHelpers.LoadTexture(icon);
                slot.X = body.X + used * StatusIconStep * AppConstants.GridWidth;
                slot.Y = body.Y + (character.Size.Y - StatusIconRise) * AppConstants.GridHeight;
            }
        }
    }
}
