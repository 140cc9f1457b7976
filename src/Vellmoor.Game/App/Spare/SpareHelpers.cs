namespace Vellmoor.Game;

/// <summary>Page helpers that nothing calls yet.</summary>
public static class SpareHelpers
{
    extension(PresentatorHelpers)
    {
        /// <summary>A character's name and class, such as "Brannoc the Barbarian".</summary>
        public static string ResolveFullnameFromId(string id)
        {
            var template = AppData.Templates.FindTemplate("MapObject", id);
            return $"{template?.GetValue("Name")} the {template?.GetValue("Class")}";
        }
    }

    extension(PresentatorFunctions)
    {
        /// <summary>Has nothing to do: the map view places every drawable in its own per-frame step.</summary>
        public static void UpdatePresentatorPosition(MapObject mapObject)
        {
        }
    }
}
