/*
 * Holds two open handles to show that disposing one twice counts once, so the game stays busy
 * until the second is disposed.
 */
using Pimlo.Shared;

namespace Pimlo.Tests;

public sealed class OperationsTests
{
    [Fact]
    public void The_game_is_busy_until_every_operation_has_been_closed()
    {
        var operations = new OperationsService();
        var (first, second) = (operations.Add(), operations.Add());

        first.Dispose();
        first.Dispose();
        Assert.True(operations.Any());

        second.Dispose();
        Assert.True(operations.Zero());
    }
}
