global using BenchmarkDotNet.Attributes;
global using Vellmoor.Benchmarks.Support;
global using Vellmoor.Core;
global using Vellmoor.Core.Model;
global using Vellmoor.Core.Persist;
global using Vellmoor.Core.Rules.Turn;
global using Vellmoor.Core.Rules.World;
global using Vellmoor.Playtest.Hosting;
