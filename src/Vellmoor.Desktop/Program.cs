/*
 * Starts the game on its title scene and returns the exit code.
 */
using Vellmoor.Desktop;
using Vellmoor.Game.Scene;

return DesktopHost.Run(() => GameScenes.OpenOn(GameScenes.Title), whileWindowOpens: TitleScene.ReadPicturesAhead);
