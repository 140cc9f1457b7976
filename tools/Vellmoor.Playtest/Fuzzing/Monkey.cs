using Vellmoor.Core.Persist;
using Vellmoor.Engine.Resources;
using Vellmoor.Playtest.Bot;
using Vellmoor.Playtest.Hosting;
using Vellmoor.Ui.Elements;
using Point = System.Numerics.Vector2;

namespace Vellmoor.Playtest.Fuzzing;

/// <summary>Batters the whole game with random input, and checks all along that it still answers.</summary>
public sealed class Monkey
{
    private const int SmallestWidth = 800, SmallestHeight = 480, LargestWidth = 2560, LargestHeight = 1440;
    private const int LongestSensibleSpell = 400;

    /// <summary>Nothing listens there, so F10 fails to connect, and never joins a match on this machine.</summary>
    private static readonly byte[] _configuration = """{ "masterServer": "localhost:1" }"""u8.ToArray();

    private static readonly float[] _frameLengths = [1f / 60, 1f / 20, 0.1f, 0.1f, 0.25f, 0.25f];

    private static readonly KeyCode[] _gameKeys =
    [
        KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha3, KeyCode.Alpha4, KeyCode.Alpha5, KeyCode.Alpha6, KeyCode.Alpha9,
        KeyCode.E, KeyCode.E, KeyCode.Space, KeyCode.Return, KeyCode.Escape,
    ];

    private readonly HeadlessHost _host;
    private readonly Random _random;
    private readonly MainPage _page;
    private readonly Watchdog _watchdog = new();
    private readonly (int Weight, Action Act)[] _whims;

    public Monkey(HeadlessHost host, int seed)
    {
        (_host, _random) = (host, new Random(seed));
        DataFolder.Write(AppConfiguration.FileName, _configuration);
        host.StartGame();
        SavedCampaigns.Write(slot: 2, _random);
        SavedCampaigns.Write(slot: 3, _random);

        // The menu reads the slots as it opens, so the game starts again on the folder that now holds them.
        _page = host.StartGame();
        _whims =
        [
            (200, () => Click(AnyPoint())),
            (200, ClickElement),
            (200, ClickNearMiddle),
            (20, () => Click(AnyPoint(), PointerButton.Secondary)),
            (50, () => _host.Drag(AnyPoint(), AnyPoint(), _random.Next(1, 6))),
            (30, HoldButton),
            (30, () => _host.Send(new InputEvent.Move(AnyPoint()), new InputEvent.Wheel(_random.Next(-3, 4)))),
            (100, () => _host.PressKey(Pick(_gameKeys))),
            (30, PressAnyKey),
            (15, Resize),
            (15, () => _host.SecondsPerFrame = Pick(_frameLengths)),
            (60, () => _host.Step(_random.Next(1, 12))),
            (8, PlaySensibly),
        ];
    }

    /// <summary>How many frames were spent on each screen.</summary>
    public SortedDictionary<string, int> FramesByScene { get; } = [];

    private string Scene => AppData.State switch
    {
        _ when _page.IsPausePanelOpen || _page.GameControl.IsEncyclopediaOpen => "Paused",
        AppState.Game => AppData.Checkpoint switch
        {
            null => "Dungeon",
            { AdventureId: SavedCampaigns.FirstAdventureId } => "Mission",
            _ => "LaterMission",
        },
        AppState.Cutscene => $"{AppData.Cutscene}",
        var other => $"{other}",
    };

    /// <summary>Goes on for so many frames, and then proves that the title menu can still be reached.</summary>
    public void Run(int frames)
    {
        while (_host.FrameCount < frames)
        {
            var (scene, firstFrame) = (Scene, _host.FrameCount);
            var draw = _random.Next(_whims.Sum(whim => whim.Weight));
            Array.Find(_whims, whim => (draw -= whim.Weight) < 0).Act();
            _watchdog.Check(_page);
            FramesByScene[scene] = FramesByScene.GetValueOrDefault(scene) + _host.FrameCount - firstFrame;
        }

        QuitToMenu();
    }

    private static List<UIElement> ShownWithin(UIElement root)
    {
        List<UIElement> shown = [root];
        for (var i = 0; i < shown.Count; i++)
        {
            foreach (var child in shown[i].Subelements)
            {
                if (child.Visibility == Visibility.Visible)
                {
                    shown.Add(child);
                }
            }
        }

        return shown;
    }

    private T Pick<T>(IReadOnlyList<T> choices) => choices[_random.Next(choices.Count)];

    private Point AnyPoint() => new(_random.Next(Screen.Width), _random.Next(Screen.Height));

    private void Click(Point point, PointerButton button = PointerButton.Primary) =>
        _host.Click(point.X, point.Y, button);

    /// <summary>Small buttons would hardly ever be hit by chance.</summary>
    private void ClickElement() => Click(HeadlessHost.MiddleOf(Pick(ShownWithin(_page))));

    /// <summary>The camera keeps the heroes there.</summary>
    private void ClickNearMiddle()
    {
        var point = Point.Lerp(new Point(Screen.Width, Screen.Height) / 2, AnyPoint(), 0.4f);
        for (var clicks = _random.Next(1, 3); clicks > 0; clicks--)
        {
            Click(point);
        }
    }

    /// <summary>Holds for a tooltip, or presses a key in mid-press, and may let go somewhere else.</summary>
    private void HoldButton()
    {
        var button = Pick(Enum.GetValues<PointerButton>());
        var point = _random.Next(2) == 0 ? AnyPoint() : HeadlessHost.MiddleOf(Pick(ShownWithin(_page)));
        _host.Press(point.X, point.Y, button);
        _host.Step(_random.Next(12));
        if (_random.Next(4) == 0)
        {
            _host.PressKey(Pick(_gameKeys));
            point = AnyPoint();
        }

        _host.Release(point.X, point.Y, button);
    }

    private void PressAnyKey()
    {
        _host.PressKey(Pick(Enum.GetValues<KeyCode>()));
        _host.Type($"{(char)_random.Next(' ', 0x200)}");
    }

    private void Resize() => _host.Resize(
        _random.Next(SmallestWidth, LargestWidth + 1), _random.Next(SmallestHeight, LargestHeight + 1));

    /// <summary>Chance alone never gets far into a mission, so now and then the bot takes over for a while.</summary>
    private void PlaySensibly()
    {
        var player = new MissionPlayer(_host);
        var end = _host.FrameCount + _random.Next(LongestSensibleSpell);
        while (_host.FrameCount < end && AppData.State == AppState.Game && !MissionPlayer.IsOver)
        {
            player.Step();
            _watchdog.Check(_page);
        }
    }

    private void QuitToMenu()
    {
        const int MostTries = 60;
        _host.SecondsPerFrame = 0.1f;
        _host.Resize(Screen.DefaultWidth, Screen.DefaultHeight);
        for (var tries = 0; AppData.State != AppState.MainMenu; tries++)
        {
            if (tries == MostTries)
            {
                throw new StuckException($"no way back to the menu from {Scene}");
            }

            _host.Click(_page.IsPausePanelOpen ? _page.quitToMenuButton : _page.MainMenuButton);
            _host.Step(10);
        }
    }
}
