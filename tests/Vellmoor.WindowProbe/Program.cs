using Vellmoor.Desktop;
using Vellmoor.Game.Scene;
using Vellmoor.WindowProbe;

return args is ["game"]
    ? DesktopHost.Run(() => new Commentator(GameScenes.OpenOn(GameScenes.Title)), new StoppedClock())
    : DesktopHost.Run(() => new TestCard());
