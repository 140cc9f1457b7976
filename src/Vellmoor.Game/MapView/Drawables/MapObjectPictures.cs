/*
 * Picks one picture by priority and writes it to the drawable: death first, then fighting, then
 * the object's state, then its atlas cell, and last its plain picture. Each candidate is a path or
 * null, and null passes the choice on to the next. Choosing is not free of side effects, because
 * showing a timed face runs down its timer on the map object. Show should therefore run once per
 * object for each stretch of elapsed time.
 */
namespace Vellmoor.Game.MapView;

/// <summary>Chooses which of a map object's pictures shows.</summary>
internal static class MapObjectPictures
{
    /// <summary>Design pixels kept clear of an atlas cell's edge, so that no neighbour bleeds in.</summary>
    private const float AtlasInset = 0.75f;

    public static void Show(MapObject mapObject, MapobjectPresentator drawable, float elapsedTime)
    {
        // Undoes an earlier atlas cell, whose coordinates would otherwise crop the next picture.
        drawable.IsAtlas = false;
        drawable.SetTextureCoordinates(TextureCoordinate.Whole);
        // Without a session, a dead object goes through the ordinary choices below.
        if (AppData.Session is not null && mapObject.IsDead)
        {
            drawable.TextureRef = PresentatorHelpers.LoadTexture(mapObject.ImageDead);
        }
        else if ((FightingPicture(mapObject, elapsedTime) ?? StatePicture(mapObject, elapsedTime)) is { } path)
        {
            drawable.TextureRef = PresentatorHelpers.LoadTexture(path);
        }
        else if (mapObject.AtlasImage is not null)
        {
            ShowAtlasTile(mapObject, drawable);
        }
        else
        {
            drawable.TextureRef = PresentatorHelpers.LoadTexture(mapObject.TilesetImage ?? mapObject.Image);
        }
    }

    private static string? FightingPicture(MapObject character, float elapsedTime)
    {
        if (AppData.Session is not { } session)
        {
            return null;
        }

        var isStriking = session.State is InGameStateId.BattleAttack or InGameStateId.Projectiles
            && character == session.Data.Attacker;
        // Pain hides the attack without using up its time: with 0.3 seconds of hurt and 0.5 of
        // attacking, the attack face still has its full 0.5 once the hurt face is gone.
        return WhileTimerRuns(character.ImageHurt, ref character.HurtTimer, elapsedTime)
            ?? WhileTimerRuns(character.ImageAttacking, ref character.AttackingTimer, elapsedTime)
            ?? When(isStriking, character.ImageAttacking);
    }

    /// <summary>
    /// The order is the priority, but a state without a picture gives way: an object both used and
    /// open shows ImageOpen if it has no ImageUsed.
    /// </summary>
    private static string? StatePicture(MapObject mapObject, float elapsedTime) =>
        When(mapObject.IsBroken, mapObject.ImageBroken)
        ?? When(mapObject.IsUsed, mapObject.ImageUsed)
        ?? When(mapObject.IsOpen, mapObject.ImageOpen)
        ?? WhileTimerRuns(mapObject.ImageHappy, ref mapObject.HappyTimer, elapsedTime)
        ?? WhileTimerRuns(mapObject.ImageSuprised, ref mapObject.SuprisedTimer, elapsedTime)
        ?? WhileTimerRuns(mapObject.ImageUnhappy, ref mapObject.UnhappyTimer, elapsedTime)
        ?? When(IsSpent(mapObject), mapObject.ImageDisabled)
        ?? When(mapObject.HasTriggered, mapObject.ImageTriggered);

    /// <summary>Online, the heroes whose turn it is not look spent too.</summary>
    private static bool IsSpent(MapObject mapObject) =>
        mapObject.MovesRemaining < 1
        || mapObject.IsExitedDungeon
        || (mapObject.CharacterType == CharacterTypeId.Hero
            && AppData.Session is { IsMultiplayer: true } session
            && mapObject != session.HeroTurnRef);

    private static string? When(bool condition, string? picture) => condition ? picture : null;

    /// <summary>A face's timer runs down only while that face is the one shown.</summary>
    private static string? WhileTimerRuns(string? picture, ref float secondsLeft, float elapsedTime)
    {
        if (picture is null || secondsLeft <= 0)
        {
            return null;
        }

        // This may pass below zero, as when 0.01 less 0.016 leaves -0.006; the picture still shows
        // this time and the next call ends it.
        secondsLeft -= elapsedTime;
        return picture;
    }

    // Tiles are counted from the top of the atlas, while v runs upwards.
    private static void ShowAtlasTile(MapObject mapObject, MapobjectPresentator drawable)
    {
        drawable.TextureRef = PresentatorHelpers.LoadTexture(mapObject.AtlasImage);
        // Without a texture there is no size to divide the inset by, so the coordinates stay
        // whole.
        if (drawable.TextureRef is not { } atlas)
        {
            return;
        }

        var (column, row) = mapObject.TileIndex;
        var (width, height) = (1f / mapObject.AtlasWidth, 1f / mapObject.AtlasHeight);
        var (insetX, insetY) = (AtlasInset / atlas.Width, AtlasInset / atlas.Height);
        drawable.IsAtlas = true;
        // Left, bottom, right, top. In an atlas of 8 by 4 cells, column 2 of row 1 spans 0.25 to
        // 0.375 across and 0.5 to 0.75 upwards, before the inset narrows both.
        drawable.SetTextureCoordinates(new TextureCoordinate(
            column * width + insetX,
            1 - (row + 1) * height + insetY,
            (column + 1) * width - insetX,
            1 - row * height - insetY));
    }
}
