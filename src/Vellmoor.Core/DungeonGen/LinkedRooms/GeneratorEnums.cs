namespace Vellmoor.Core.DungeonGen;

/// <summary>The kind of a generated object.</summary>
public enum RandomFamilyTileId
{
    Void,
    Wall,
    Floor,
    Door,
    StairsEntrance,
    StairsExit,
    Monster,
    StartLocation,
    ExpansionPoint,
    Debris,
    Torch,
    LuckyStar,
    Chest,
    Chair,
    Barrel,
    TortureChamber,
    BigTable,
    SmallTable,
    SkeletonCorpse,
    WoodenChair,
    Bookshelf,
    SpearTrap,
    SecretDoor,
}

/// <summary>The variant of a generated object. The names of monsters and debris are template ids.</summary>
public enum RandomSpecificTileId
{
    None,
    DungeonFloor,
    DoorFloor,
    Debris1,
    Debris2,
    Debris3,
    Debris4,
    Debris5,
    Debris6,
    Debris7,
    Debris8,
    Debris9,
    Debris10,
    Orc,
    OrcElite,
    OrcMage,
    Goblin,
    GoblinElite,
    OrcWarlord,
    SkeletonBoss,
    Warlock,
    Mummy,
    Zombie,
    Skeleton,
    Licha,
    MorthainHimself,
    DoorJammed,
    FloorPush1,
}

/// <summary>A side of a room, or the way an object faces. Top is towards smaller y.</summary>
public enum DungeonGeneratorDirectionId
{
    Unknown,
    Top,
    Right,
    Left,
    Bottom,
}

/// <summary>What an area is for. A blocking room holds nothing, and only keeps other rooms away.</summary>
public enum RandomDungeonAreaTypeId
{
    Corridor,
    StartRoom,
    ExitRoom,
    Room,
    BigBossRoom,
    ManualRoom,
    BlockingRoom,
}
