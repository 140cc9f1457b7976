global using System.Numerics;
global using Vellmoor.Engine.Audio;
global using Vellmoor.Engine.Graphics;
global using Vellmoor.Engine.Hosting;
global using Vellmoor.Engine.Input;
global using Vellmoor.Engine.Resources;
global using Vellmoor.Engine.Scenes;
