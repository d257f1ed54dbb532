using Lanternmoor.Engine.Web;

namespace Lanternmoor.Game.Tests.Online.Backend;

/// <summary>
/// A backend call is never pending work of the context it starts on: a test runner's context waits for every
/// operation started on it before it ends a test, and a call whose answer comes on a main loop no longer stepped
/// would hold the whole run.
/// </summary>
public sealed class BackendCallContextTests
{
    private sealed class CountingContext : SynchronizationContext
    {
        public int Started;

        public override void OperationStarted() => Interlocked.Increment(ref Started);
    }

    [Fact]
    public void A_call_starts_no_operation_on_the_callers_context_and_still_answers()
    {
        using var world = new World(new FakeClock());
        var client = new HttpBackendClient(new WebService(world), endpoint: null);
        var previous = SynchronizationContext.Current;
        var context = new CountingContext();
        BackendError? error = null;
        SynchronizationContext.SetSynchronizationContext(context);
        try
        {
            client.GetCatalogItems(_ => { }, e => error = e);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }

        Assert.Equal(0, context.Started);
        Assert.Equal(BackendError.ConnectionError, error?.Code);
    }
}
