/*
 * Checks the command queue and component updates of the static AppFunctionsManager. A test either
 * lets Scenario step whole frames or calls Update with a clock value of its own, so that a due
 * time can be tried just before and on the mark. Greeting leaves one floating text for each run,
 * so a count of texts is a count of runs. Recorder and Countdown are components that make their
 * updates visible.
 */
namespace Vellmoor.Tests.Core.Rules.Turn;

public sealed class CommandQueueTests
{
    private static GameCommand Greeting(Scenario game) =>
        new(GameCommandId.InteractWithNpc) { Variables = new() { ObjectSlot1 = game.Hero() } };

    /// <summary>
    /// The chain takes four frames, one for each command. In the first the orc appears and the
    /// destroy command already holds the result, though it has not run yet. It has no variables of
    /// its own, so the orc it removes in the second frame must come from the create command's
    /// output.
    /// </summary>
    [Fact]
    public void A_chain_runs_one_command_in_each_frame_and_hands_its_output_on()
    {
        var game = Scenario.From("B..");
        var create = new GameCommand(GameCommandId.CreateMapObjectFromTemplate)
        {
            Variables = new() { StringSlot1 = "Orc", ObjectSlot2 = game.Area, GridCellSlot1 = new(2, 0) },
        };
        var destroy = new GameCommand(GameCommandId.DestroyMapObject);
        AppFunctionsManager.CreateCommandSequence(create, destroy, new(GameCommandId.KillUnit), Greeting(game));

        Assert.Single(game.Step().All("Orc"));
        Assert.Equal(FunctionResultId.Succesfull, destroy.Result);
        Assert.Empty(game.Step().All("Orc"));
        Assert.Single(game.At(2, 0));
        Assert.Empty(game.Step().MapView.FloatingTexts);
        Assert.Single(game.Step().MapView.FloatingTexts);
    }

    /// <summary>
    /// In a single row '#' cuts the only way from the orc at 0 to the goal at 4, so that search
    /// fails and the state becomes BeginMonstersTurn. On success the follower keeps its own
    /// Variables and finds the search's output linked to them as NextVariables.
    /// </summary>
    [Theory]
    [InlineData("o...B", InGameStateId.None)]
    [InlineData("o.#.B", InGameStateId.BeginMonstersTurn)]
    public void A_follower_with_arguments_of_its_own_still_gets_the_result_of_a_search(string grid, InGameStateId state)
    {
        var game = Scenario.From(grid);
        var orc = game.Monster("Orc");
        var search = new Variables { ObjectSlot1 = game.Area, ObjectSlot2 = orc, GridCellSlot1 = new(4, 0) };
        var follower = new GameCommand(GameCommandId.CreateMonsterMovementFromAStarResult)
        {
            Variables = new() { ObjectSlot1 = orc },
        };

        AppFunctionsManager.ProccessCommand(
            new(GameCommandId.FindAStarPathBetweenTiles) { Variables = search, OnCommandCompletedExecute = follower });
        AppFunctionsManager.ProccessCommand(follower);

        Assert.Equal(state, game.State);
        Assert.Equal(state == InGameStateId.None, follower.Variables.NextVariables is not null);
    }

    /// <summary>
    /// The timers start at 10 and last 2 seconds, so they are due at 12. The countdown runs then
    /// and not again, while the interval runs a second time at 14. The arrays hold running totals,
    /// not runs per pass.
    /// </summary>
    [Theory]
    [InlineData(CommandType.CountdownTimer, new[] { 0, 1, 1, 1 })]
    [InlineData(CommandType.RunAtIntervals, new[] { 0, 1, 1, 2 })]
    [InlineData(CommandType.Manual, new[] { 0, 0, 0, 0 })]
    public void A_timed_command_runs_when_it_is_due(CommandType type, int[] runs)
    {
        var game = Scenario.From("B");
        var command = Greeting(game);
        (command.Type, command.TimeLastStarted, command.IntervalTimeSeconds) = (type, 10, 2);
        AppFunctionsManager.InternalAddCommand(command, false);

        Assert.Equal(runs, new[] { 11.9f, 12, 13.9f, 14 }.Select(now =>
        {
            AppFunctionsManager.Update(0, now);
            return game.MapView.FloatingTexts.Count;
        }).ToArray());
    }

    [Fact]
    public void A_countdown_of_no_time_runs_in_the_next_frame_after_its_commands_and_components()
    {
        var game = Scenario.From("B");
        List<string> order = [];
        var component = new Recorder(() => order.Add($"component {game.MapView.FloatingTexts.Count}"));
        AppFunctionsManager.AddComponentUpdate(component);
        // This frame takes the component in, and its note is dropped so that the list starts with
        // the frames under test.
        game.Step();
        order.Clear();

        AppFunctionsManager.RunAtCountdownZero(Greeting(game), 0);
        AppFunctionsManager.RunNextFrame(Greeting(game));
        Assert.Empty(game.MapView.FloatingTexts);
        game.Step(3);

        // At the first update only the RunNextFrame greeting has run. The countdown's text is
        // there by the second, and neither command runs twice.
        Assert.Equal(["component 1", "component 2", "component 2"], order);
        AppFunctionsManager.RemoveComponentUpdate(component);
    }

    /// <summary>
    /// The follower is queued when the interval command runs, so its text comes one pass later: the
    /// command is due at 1000 and the count rises at 1000.1, then again at 2000 and 2000.1.
    /// </summary>
    [Fact]
    public void An_interval_command_queues_its_follower_again_after_each_run()
    {
        var game = Scenario.From("B");
        AppFunctionsManager.CreateCommandRunAtIntervals(GameCommandId.None, 1000).OnCommandCompletedExecute =
            Greeting(game);

        Assert.Equal([0, 0, 1, 1, 1, 2], new[] { 999.9f, 1000, 1000.1f, 1999.9f, 2000, 2000.1f }.Select(now =>
        {
            AppFunctionsManager.Update(0, now);
            return game.MapView.FloatingTexts.Count;
        }).ToArray());
    }

    /// <summary>
    /// The follower's preset Result is overwritten with Unknown, yet a follower's start time and
    /// interval survive the hand-over: 3 + 5 makes it due at 8, so 7.9 shows nothing.
    /// </summary>
    [Fact]
    public void A_command_without_a_handler_hands_its_follower_no_bag_and_no_result_but_leaves_its_timer()
    {
        var game = Scenario.From("B");
        var follower = new GameCommand(GameCommandId.Count) { Result = FunctionResultId.Succesfull };
        AppFunctionsManager.ProccessCommand(new(GameCommandId.None) { OnCommandCompletedExecute = follower });
        Assert.Equal((null, FunctionResultId.Unknown), (follower.Variables, follower.Result));

        var timed = Greeting(game);
        (timed.Type, timed.TimeLastStarted, timed.IntervalTimeSeconds) = (CommandType.CountdownTimer, 3, 5);
        AppFunctionsManager.ProccessCommand(new(GameCommandId.Count) { OnCommandCompletedExecute = timed });
        AppFunctionsManager.Update(0, 7.9f);
        Assert.Empty(game.MapView.FloatingTexts);
        AppFunctionsManager.Update(0, 8);
        Assert.Single(game.MapView.FloatingTexts);
    }

    [Fact]
    public void A_retired_command_fails_once_and_does_not_jam_the_queue()
    {
        var game = Scenario.From("B");
        AppFunctionsManager.RunAtCountdownZero(new GameCommand(GameCommandId.LearnSkill), 0);

        Assert.Equal("LearnSkill not used", Assert.Throws<NotSupportedException>(() => game.Step()).Message);
        // A turn can pass only if the failed command has left the queue; if it were still there,
        // it would throw again here.
        Assert.Equal(1, game.PassTurns(1).Session.Turn);
    }

    [Fact]
    public void A_component_is_updated_from_the_pass_after_it_is_added_to_the_pass_in_which_it_leaves()
    {
        var game = Scenario.From("B");
        var component = new Countdown(3);
        AppFunctionsManager.AddComponentUpdate(component);

        game.Step(10);

        Assert.Equal(0, component.FramesLeft);
    }

    [Fact]
    public void A_component_that_leaves_before_its_first_pass_is_still_updated_once()
    {
        var game = Scenario.From("B");
        var updates = 0;
        var component = new Recorder(() => updates++);
        AppFunctionsManager.AddComponentUpdate(component);
        AppFunctionsManager.RemoveComponentUpdate(component);

        // The removal does not cancel the first update, so the count reaches 1, and it stays there
        // over the later frames.
        game.Step(3);

        Assert.Equal(1, updates);
    }

    [Fact]
    public void Commands_are_timed_in_the_debug_log_and_without_it_a_pass_allocates_nothing()
    {
        var game = Scenario.From("B");
        var command = new GameCommand(GameCommandId.KillUnit);
        void RunCommand()
        {
            AppFunctionsManager.RunNextFrame(command);
            AppFunctionsManager.Update(0, Time.SinceStart);
        }

        Log.IsDebugEnabled = true;
        RunCommand();
        Log.IsDebugEnabled = false;

        Assert.Equal(0, Allocations.Of(RunCommand));
        // One line from two runs shows that the second, with the flag off, logged nothing.
        Assert.StartsWith("KillUnit: ", Assert.Single(game.Host.LogLines));
    }

    private sealed class Recorder(Action onUpdate) : IComponentUpdate
    {
        public void Update(float elapsedTime, float elapsedTimeStart) => onUpdate();
    }

    private sealed class Countdown(int frames) : IComponentUpdate
    {
        public int FramesLeft { get; private set; } = frames;

        public void Update(float elapsedTime, float elapsedTimeStart)
        {
            if (--FramesLeft == 0)
            {
                AppFunctionsManager.RemoveComponentUpdate(this);
            }
        }
    }
}
