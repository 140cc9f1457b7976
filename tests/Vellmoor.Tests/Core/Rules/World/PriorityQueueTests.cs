/*
 * Pins the order in which the queue releases its items, using strings compared by their leading
 * digit so that the letter tells equal items apart.
 */
namespace Vellmoor.Tests.Core.Rules.World;

public sealed class PriorityQueueTests
{
    /// <summary>
    /// Ties do not follow the order of pushing: 1a 1b 1c 1d leaves as 1a 1d 1c 1b.
    /// </summary>
    [Theory]
    [InlineData("3a 1b 2c 0d", "0d 1b 2c 3a")]
    [InlineData("1a 1b 1c 1d", "1a 1d 1c 1b")]
    [InlineData("0a 1b 1c 2d", "0a 1b 1c 2d")]
    public void Equal_items_leave_in_the_order_that_every_peer_expects(string pushed, string popped)
    {
        var queue = QueueOf(pushed);

        Assert.Equal(popped, Drain(queue));
        Assert.Null(queue.Peek());
    }

    [Fact]
    public void An_item_can_be_replaced_or_removed()
    {
        var queue = QueueOf("1a 2b 3c 3d");

        // Only the first character is compared, so "3" matches either 3c or 3d, and one of them
        // stays.
        queue.RemoveLocation("3");
        queue[0] = "5a";
        queue[2] = "0c";

        Assert.Equal("0c 2b 5a", Drain(queue));
    }

    private static PriorityQueueB<string> QueueOf(string items)
    {
        var queue = new PriorityQueueB<string>(Comparer<string>.Create((a, b) => a[0] - b[0]));
        Array.ForEach(items.Split(' '), item => queue.Push(item));
        return queue;
    }

    private static string Drain(PriorityQueueB<string> queue) =>
        string.Join(' ', Enumerable.Range(0, queue.Count).Select(_ => queue.Pop()));
}
