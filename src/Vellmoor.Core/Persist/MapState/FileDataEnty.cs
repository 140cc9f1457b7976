namespace Vellmoor.Core.Persist;

/// <summary>The tag before each record of a map-state file.</summary>
public enum FileDataEnty : ushort
{
    Unknown,
    FileVersion,
    XmlMap,
    MapAreas,
    MapArea,
    Visibility,
}
