global using Vellmoor.Core.DungeonGen;
global using Vellmoor.Core.Model;
global using Vellmoor.Core.Net;
global using Vellmoor.Core.Persist;
global using Vellmoor.Core.Rules.Turn;
global using Vellmoor.Core.Rules.World;
global using Vellmoor.Core.Script;
global using Vellmoor.Engine.Hosting;
global using Vellmoor.Engine.Resources;
global using Vellmoor.Engine.Scenes;

// The dungeon generator has a three-part cell of the same name, which only its own namespace sees.
global using GridCell = Vellmoor.Core.Model.GridCell;
