/*
 * Opens a window on what the arguments select: the game, with or without a purchase, a single
 * mission or damaged data, and otherwise the test card; the runs under a Commentator get a stopped
 * clock.
 */
using Vellmoor.Desktop;
using Vellmoor.Engine.Resources;
using Vellmoor.Game.Scene;
using Vellmoor.WindowProbe;

return args switch
{
    ["game" or "shop"] => DesktopHost.Run(
        () => new Commentator(GameScenes.OpenOn(GameScenes.Title), isShopping: args is ["shop"]), new StoppedClock()),
    ["mission", var mission] => DesktopHost.Run(
        () => new Commentator(GameScenes.OpenOn(GameScenes.Title)) { Mission = mission },
        new StoppedClock()),

    // The templates are cut short, as by a download that stopped.
    ["damaged"] => DesktopHost.Run(() =>
    {
        PackagedResources.Override("Content/Data", "<cut");
        return GameScenes.OpenOn(GameScenes.Title);
    }),
    _ => DesktopHost.Run(() => new TestCard()),
};
