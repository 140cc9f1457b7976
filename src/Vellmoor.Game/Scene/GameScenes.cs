namespace Vellmoor.Game.Scene;

/// <summary>The scenes that the game is made of.</summary>
public static class GameScenes
{
    public const string Title = "Title";
    public const string Game = "Game";

    private static readonly Dictionary<string, Func<SceneObject[]>> _scenes = new()
    {
        [Title] = TitleScene.Build,
        [Game] = () => [new SceneObject("Music", new MusicPlayer()), new SceneObject("Game", new GameScript())],
    };

    /// <summary>The whole game, for a host to run.</summary>
    public static IGame OpenOn(string firstScene) => new ScenePlayer(_scenes, firstScene);
}
