namespace Vellmoor.Game;

/// <summary>The operations of the image cache that know the game's objects and pictures.</summary>
public static class GamePictures
{
    private static readonly string[] _storyPictures =
        ["scroll6_2.png", "village2.png", "cg.png", "ending-cg5_3.png", "wizardSkullCG.png", "village_interface1.png"];

    extension(PresentatorHelpers)
    {
        public static void LoadTexturesForMapobject(MapObject mapObject)
        {
            ReadOnlySpan<string?> paths =
            [
                mapObject.AtlasImage, mapObject.Image, mapObject.ImageAttacking, mapObject.ImageBroken,
                mapObject.ImageCastSpell, mapObject.ImageDead, mapObject.ImageDisabled, mapObject.ImageGrayed,
                mapObject.ImageHappy, mapObject.ImageHurt, mapObject.ImageOpen, mapObject.ImageSuprised,
                mapObject.ImageTriggered, mapObject.ImageUnhappy, mapObject.ImageUsed,
            ];
            foreach (var path in paths)
            {
                PresentatorHelpers.LoadTexture(path);
            }

            // A door opens on many new pictures at once. The other poses come singly, and one is quickly decoded.
            PresentatorHelpers.Preload(mapObject.AtlasImage ?? mapObject.Image);
        }

        /// <summary>Frees the large story pictures. Drawing one again loads it again.</summary>
        public static void UnloadExpensiveTextures()
        {
            var cache = PresentatorHelpers.TextureCache;
            foreach (var path in cache.Keys.Where(key => _storyPictures.Any(key.EndsWith)).ToList())
            {
                if (cache.Remove(path, out var texture) && texture is not null)
                {
                    PackagedResources.Unload(texture);
                }
            }
        }
    }
}
