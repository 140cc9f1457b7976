namespace Vellmoor.Baker.Maps;

/// <summary>What a map's floors and walls are made of: the blocks of their atlases, in reading order.</summary>
internal enum Stonework
{
    Slate,
    Terracotta,
    Cobbles,
    Sandstone,
    Earth,
    Parquet,
    Setts,
    Basalt,
    Marble,
}
