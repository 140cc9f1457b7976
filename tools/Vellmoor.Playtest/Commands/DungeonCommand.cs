/*
 * Generates one dungeon for each seed on the command line and writes its objects to the configured
 * output as nested XML, in the order of the seeds.
 */
using System.CommandLine;
using System.Xml.Linq;
using Vellmoor.Core.DungeonGen;

namespace Vellmoor.Playtest.Commands;

/// <summary>Prints generated dungeons as XML, so that two builds or two machines can be compared.</summary>
public static class DungeonCommand
{
    public static Command Create()
    {
        var seeds = new Argument<int[]>("seeds")
        {
            Description = "One seed for each dungeon.",
            Arity = ArgumentArity.OneOrMore,
        };
        var command = new Command("dungeon", "Prints the map objects that each seed generates.") { seeds };
        command.SetAction(arguments =>
        {
            foreach (var seed in arguments.GetRequiredValue(seeds))
            {
                // Each seed gets a random source of its own, so no draws carry over from the seed
                // before.
                var generator = new DungeonGeneratorLinkedRooms(new CustomRandom(seed), new RandomGeneratorSettings());
                var mapObjects = new XElement("MapObjects", generator.Generate().Children.Select(ToElement));
                arguments.InvocationConfiguration.Output.WriteLine(mapObjects);
            }
        });
        return command;
    }

    /// <summary>
    /// Calls itself for the children until a node has none. XElement throws if a node holds two
    /// values of one name.
    /// </summary>
    private static XElement ToElement(XmlData data) => new(
        data.Type,
        data.NameValues.Select(pair => new XAttribute(pair.Name, pair.Value)),
        data.Children.Select(ToElement));
}
