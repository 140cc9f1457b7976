namespace Vellmoor.Game.MapView;

/// <summary>The drawables that the rules hold through a port, as the map view made them.</summary>
public static class MapObjectDrawables
{
    extension(MapObject mapObject)
    {
        public MapobjectPresentator? Drawable => (MapobjectPresentator?)mapObject.Presentator;

        public MapobjectPresentator? WeaponDrawable => (MapobjectPresentator?)mapObject.PrimaryWeaponPresentator;

        public MapobjectPresentator? AttackDrawable => (MapobjectPresentator?)mapObject.PrimaryWeaponAttackPresentator;

        public MapobjectPresentator? ShieldDrawable => (MapobjectPresentator?)mapObject.PrimaryShieldPresentator;

        /// <summary>The size of its picture in tiles, which may reach beyond its footprint.</summary>
        public (float Width, float Height) PictureSize => (
            mapObject.RenderSize.X > 0 ? mapObject.RenderSize.X : mapObject.Size.X,
            mapObject.RenderSize.Y > 0 ? mapObject.RenderSize.Y : mapObject.Size.Y);

        /// <summary>Dead, hidden, or gone from the dungeon.</summary>
        public bool IsOutOfPlay => !mapObject.IsInPlay || mapObject.IsHidden;

        public bool IsInSight => mapObject.Area.TilesVisible[AppHelpers.GetSingleMapRelativeIndex(mapObject)];

        /// <summary>Every drawable it has with the layer it belongs in, its own picture first.</summary>
        public IEnumerable<(MapobjectPresentator Drawable, MapLayerId Layer)> AllDrawables()
        {
            var isAtlasFloor = mapObject is { Layer: MapLayerId.Floor, AtlasImage: not null };
            (IMapDrawable? Drawable, MapLayerId Layer)[] all =
            [
                (mapObject.Presentator, isAtlasFloor ? MapLayerId.FloorAtlas : mapObject.Layer),
                (mapObject.PrimaryShieldPresentator, MapLayerId.Shields),
                (mapObject.PrimaryWeaponPresentator, MapLayerId.Weapons),
                (mapObject.PrimaryWeaponAttackPresentator, MapLayerId.Weapons),
                .. mapObject.SpellIconPresentators.Select(icon => (icon, MapLayerId.Effects)),
                .. mapObject.HealthBarPresentators.Select(piece => (piece, MapLayerId.Healthbars)),
            ];
            return from entry in all
                   where entry.Drawable is not null
                   select ((MapobjectPresentator)entry.Drawable, entry.Layer);
        }
    }
}
