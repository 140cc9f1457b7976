using Microsoft.Extensions.Time.Testing;

namespace Vellmoor.Tests.Server;

/// <summary>A clock that stands still until the test moves it on, and tells when the server has looked at it.</summary>
internal sealed class TestClock : FakeTimeProvider
{
    private TaskCompletionSource _look = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Completes when the clock is next read, as the server does whenever bytes arrive.</summary>
    public Task NextLook => Volatile.Read(ref _look).Task;

    public override long GetTimestamp()
    {
        Interlocked.Exchange(ref _look, new(TaskCreationOptions.RunContinuationsAsynchronously)).TrySetResult();
        return base.GetTimestamp();
    }
}
