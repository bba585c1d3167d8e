/*
 * Points the names that saves are written to at /dev/full, a Linux device on which every write
 * fails for lack of space, then plays on and checks that the old files survive. Both tests
 * relaunch with the links in place, play one level, relaunch again to compare bytes and remove the
 * links, and load once more. Folder edits go in the between callback of Relaunch.
 */
using Strideform.Engine.Timing;

namespace Strideform.Tests.Journeys;

/// <summary>
/// A disk that fills up under a played data folder: every file is written aside and renamed over the old one, so a write
/// that fails for want of space must leave the old file whole, and the game plays on. The second case fills it under a
/// folder of every save that longer play leaves.
/// </summary>
public sealed class FullDiskJourneys(PlayedFolder played) : IClassFixture<PlayedFolder>, IDisposable
{
    private readonly Journey _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_full_disk_loses_nothing_already_saved_and_play_goes_on()
    {
        _game.UntilLoaded();
        _game.WalkToTheFinish();
        _game.Press("Claim");
        _game.UntilReloaded();
        // The last state known to be on disk. The final load must return to exactly this, not to
        // the progress made while writes failed.
        var (level, coins) = (_game.State.Level, _game.State.Coins);
        Assert.True(coins > 0);

        Dictionary<string, byte[]> saved = [];
        _game.Relaunch(between: folder =>
        {
            // Each file's place beside it, where it is written first, and the log, are made to answer "no space left".
            foreach (var path in Directory.GetFiles(folder).Where(path => Path.GetFileName(path) != ".lock"))
            {
                saved[Path.GetFileName(path)] = File.ReadAllBytes(path);
                if (Path.GetFileName(path) == "game.log")
                    File.Delete(path);
                // Opening such a link succeeds and the write itself fails. A save "x" gets the
                // link "x.tmp", while the log is linked under its own name, so it is deleted
                // first: a link cannot be created over an existing file.
                File.CreateSymbolicLink(path == Path.Combine(folder, "game.log") ? path : path + ".tmp", "/dev/full");
            }
        });
        _game.UntilLoaded();
        Assert.Equal((level, coins), (_game.State.Level, _game.State.Coins));
        _game.WalkToTheFinish();
        _game.Press("Claim");
        _game.UntilReloaded();
        // Progress must show in the running game, which also gives the final comparison something
        // to tell apart: had this win been stored, level + 1 would load.
        Assert.Equal(level + 1, _game.State.Level);
        Assert.True(_game.State.Coins > coins);
        Assert.Single(_game.Stage.Told, told => told.Contains("cannot be written", StringComparison.Ordinal));

        _game.Relaunch(between: folder =>
        {
            foreach (var (name, bytes) in saved.Where(pair => !pair.Key.StartsWith("game.log", StringComparison.Ordinal)))
                Assert.True(File.ReadAllBytes(Path.Combine(folder, name)).AsSpan().SequenceEqual(bytes), $"{name} was changed on a full disk.");
            // LinkTarget is null for an ordinary file, so only the links go, and the next launch
            // can write again.
            foreach (var link in Directory.GetFiles(folder).Where(path => new FileInfo(path).LinkTarget != null))
                File.Delete(link);
        });
        _game.UntilLoaded();
        Assert.Equal((level, coins), (_game.State.Level, _game.State.Coins));
        Assert.DoesNotContain(_game.Stage.Logged, line => line.Contains("damaged", StringComparison.Ordinal) || line.Contains("deserialize", StringComparison.Ordinal));
    }

    [Fact]
    public void On_a_full_disk_every_save_of_a_played_folder_is_kept_as_it_was()
    {
        // The difference shifts the clock to the moment the played folder belongs to.
        _game.Relaunch(later: played.At - WallClock.Now, between: folder =>
        {
            PlayedFolder.Copy(played.Folder, folder);
            File.Delete(Path.Combine(folder, "game.log"));
            // GetFiles returns a finished array, so links made inside the loop are not themselves
            // visited.
            foreach (var path in Directory.GetFiles(folder).Where(path => Path.GetFileName(path) != ".lock"))
                File.CreateSymbolicLink(path + ".tmp", "/dev/full");
        });
        _game.UntilLoaded();
        var (level, coins) = (_game.State.Level, _game.State.Coins);
        _game.Wait(1);
        // Whether a claim is waiting depends on the played folder. Its coins come after the
        // balance was read, so they are not part of the expected value.
        if (_game.CanTap("Claim"))
            _game.Tap("Claim");
        _game.Press(_game.WalkToEitherEnd() ? "Claim" : "Retry");
        _game.UntilReloaded();
        Assert.Single(_game.Stage.Told, told => told.Contains("cannot be written", StringComparison.Ordinal));

        _game.Relaunch(later: played.At - WallClock.Now, between: folder =>
        {
            // The fixture's folder was only copied from, so it serves as the reference for the
            // bytes.
            foreach (var file in Directory.GetFiles(played.Folder).Where(path => Path.GetFileName(path) != "game.log"))
            {
                var name = Path.GetFileName(file);
                Assert.True(File.ReadAllBytes(Path.Combine(folder, name)).AsSpan().SequenceEqual(File.ReadAllBytes(file)), $"{name} was changed on a full disk.");
            }
            foreach (var link in Directory.GetFiles(folder).Where(path => new FileInfo(path).LinkTarget != null))
                File.Delete(link);
        });
        _game.UntilLoaded();
        Assert.Equal((level, coins), (_game.State.Level, _game.State.Coins));
        Assert.DoesNotContain(_game.Stage.Logged, line => line.Contains("damaged", StringComparison.Ordinal) || line.Contains("deserialize", StringComparison.Ordinal));
    }
}
