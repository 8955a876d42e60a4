/*
 * Takes the lock file away from a running host, lets the host run on for several spans of
 * DataFolder.LockSeconds and checks that it holds a lock again. Trying to start a second Host with
 * the same options is the real proof, since a file at the path alone does not show that it is
 * held. The host's log is checked too, so that a loss is told once and a lock left alone is not
 * mentioned.
 */
namespace Pimlo.Engine.Tests;

/// <summary>The lock on the data folder, taken away while the game runs.</summary>
public sealed class LockTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly TempFolder _outside = new();

    public void Dispose()
    {
        _host.Dispose();
        _outside.Dispose();
    }

    [Theory]
    [InlineData("deleted")]
    [InlineData("deleted with the folder, which is made again")]
    [InlineData("replaced by a file")]
    [InlineData("replaced by a link")]
    public void A_lock_taken_away_while_the_game_runs_is_made_again_and_a_second_game_is_still_refused(string loss)
    {
        var data = _host.Host.Data;
        var path = data["pimlo.lock"];
        _host.Run(DataFolder.LockSeconds);
        switch (loss)
        {
            case "deleted":
                File.Delete(path);
                break;
            case "deleted with the folder, which is made again":
                // Takes the rest of the data folder along with the lock, so the host finds an
                // empty folder.
                Directory.Delete(data.Root, recursive: true);
                Directory.CreateDirectory(data.Root);
                break;
            case "replaced by a file":
                File.Delete(path);
                // A file is at the path again, but not the one that the host holds, so looking
                // only for its presence would not reveal the loss.
                File.WriteAllText(path, "");
                break;
            case "replaced by a link":
                File.Delete(path);
                // The target does not exist. Making the lock again through the link would create
                // it, which the check for an empty outside folder rules out.
                File.CreateSymbolicLink(path, _outside["elsewhere"]);
                break;
        }

        _host.Run(DataFolder.LockSeconds * 3);

        Assert.True(File.Exists(path));
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Empty(Directory.GetFileSystemEntries(_outside.Path));
        // Three spans have passed since the loss, yet the line may be there only once.
        Assert.Single(_host.Log, line => line.Contains("pimlo.lock was deleted or replaced while the game ran"));
        var refusal = Assert.Throws<StartupException>(() => new Host(_host.Host.Options));
        Assert.Equal($"The game is already running on the data folder {data.Root}.", refusal.Message);
    }

    [Fact]
    public void A_lock_that_a_second_game_took_meanwhile_is_told_once_and_taken_back_when_that_game_ends()
    {
        var path = _host.Host.Data["pimlo.lock"];
        _host.Run(DataFolder.LockSeconds);
        File.Delete(path);

        // With the file deleted, the second host can make and hold a lock of its own until the
        // block ends, while the first runs on and finds it taken.
        using (new Host(_host.Host.Options))
            _host.Run(DataFolder.LockSeconds * 3);
        _host.ExpectError("pimlo.lock was replaced while the game ran, and another game holds it now.");
        // The second host is gone by now, so the first can take the lock back within these spans.
        _host.Run(DataFolder.LockSeconds * 2);

        Assert.Single(_host.Log, line => line.Contains("another game holds it"));
        Assert.Single(_host.Log, line => line.Contains("pimlo.lock was deleted or replaced while the game ran"));
        Assert.Throws<StartupException>(() => new Host(_host.Host.Options));
    }

    [Fact]
    public void A_lock_that_stays_is_left_alone()
    {
        var path = _host.Host.Data["pimlo.lock"];
        // A lock that was made anew without need would show a later time of creation.
        var made = File.GetCreationTimeUtc(path);

        _host.Run(DataFolder.LockSeconds * 3);

        Assert.Equal(made, File.GetCreationTimeUtc(path));
        Assert.DoesNotContain(_host.Log, line => line.Contains("pimlo.lock"));
        Assert.Throws<StartupException>(() => new Host(_host.Host.Options));
    }
}
