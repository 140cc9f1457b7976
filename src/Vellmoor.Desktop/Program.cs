using Vellmoor.Desktop;
using Vellmoor.Game;

return DesktopHost.Run(() => new GameScript());
