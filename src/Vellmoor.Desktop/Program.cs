using Vellmoor.Desktop;
using Vellmoor.Game.Scene;

TitleScene.ReadPicturesAhead();
return DesktopHost.Run(() => GameScenes.OpenOn(GameScenes.Title));
