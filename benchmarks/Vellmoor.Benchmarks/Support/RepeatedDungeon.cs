using System.Text;
using System.Xml.Linq;

namespace Vellmoor.Benchmarks.Support;

/// <summary>Builds areas that hold a dungeon several times, to show whether a cost grows with the area.</summary>
internal static class RepeatedDungeon
{
    /// <summary>
    /// A square of copies of everything in the area, the first where the original lies. The heroes are not copied:
    /// they move there.
    /// </summary>
    public static MapArea Build(MapArea original, int copies)
    {
        var (side, heroes) = ((int)Math.Sqrt(copies), AppData.Game.HeroRefs);
        var objects =
            from copy in Enumerable.Range(0, copies)
            let shift = new GridCell(copy % side * original.Width, copy / side * original.Height)
            from mapObject in original.MapObjects.Except(heroes)
            select new XElement(
                "MapObject",
                new XAttribute("Id", mapObject.Id ?? ""),
                new XAttribute("Position", mapObject.Position + shift));
        using var text = new MemoryStream(Encoding.UTF8.GetBytes($"<Map>{new XElement("Area", objects)}</Map>"));
        var area = AppSupportFunctions.CreateMap(AppHelpers.LoadXmlDataFromFileContents(text)).Areas[0];
        heroes.ForEach(hero => AppSupportFunctions.AddToArea(hero, area));
        return area;
    }
}
