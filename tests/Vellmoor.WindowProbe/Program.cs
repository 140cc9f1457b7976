using Vellmoor.Desktop;
using Vellmoor.Game.Scene;
using Vellmoor.WindowProbe;

return args switch
{
    ["game"] => DesktopHost.Run(() => new Commentator(GameScenes.OpenOn(GameScenes.Title)), new StoppedClock()),
    ["mission", var mission] => DesktopHost.Run(
        () => new Commentator(GameScenes.OpenOn(GameScenes.Title)) { Mission = mission },
        new StoppedClock()),
    _ => DesktopHost.Run(() => new TestCard()),
};
