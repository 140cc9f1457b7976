global using Vellmoor.Core;
global using Vellmoor.Core.Model;
global using Vellmoor.Core.Rules.Turn;
global using Vellmoor.Core.Rules.World;
global using Vellmoor.Engine.Hosting;
global using Vellmoor.Engine.Input;
global using Vellmoor.Game;
