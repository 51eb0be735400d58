/*
 * Tests OutputFile on real files in a temporary folder. Prepare vets a path before the work
 * starts, creates missing parent folders and throws UsageException for a bad place; Write and
 * WriteText then return null on success or a message on failure. xUnit builds a new instance for
 * each test, so each has its own folder, which Dispose deletes.
 */
using Lawnguard.Cli;

namespace Lawnguard.Tests.Program;

/// <summary>Output files: checked before a run, written whole or not at all.</summary>
public sealed class OutputFileTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("lawnguard-out").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void A_failed_write_leaves_the_old_file_as_it_was_and_no_temporary_file()
    {
        var path = Path.Combine(_dir, "report.json");
        File.WriteAllText(path, "old");
        // The callback gets a temporary path, not the target. It writes ten characters there and
        // then throws, and Write turns the exception into its returned message.
        var error = OutputFile.Write(path, ".tmp", temp =>
        {
            File.WriteAllText(temp, "half a rep");
            throw new IOException("No space left on device");
        });
        Assert.Equal($"cannot write {path}: No space left on device", error);
        Assert.Equal("old", File.ReadAllText(path));
        // Listing the whole folder catches a temporary file left beside the target under any name.
        Assert.Equal([path], Directory.GetFiles(_dir));
    }

    [Fact]
    public void A_write_replaces_the_file_whole()
    {
        var path = Path.Combine(_dir, "a", "shot.png");
        Assert.Equal(Path.GetFullPath(path), OutputFile.Prepare(path, "--out"));
        Assert.True(Directory.Exists(Path.Combine(_dir, "a")));
        Assert.Empty(Directory.GetFiles(Path.Combine(_dir, "a"))); // the probe is gone
        Assert.Null(OutputFile.WriteText(path, "new"));
        Assert.Equal("new", File.ReadAllText(path));
        Assert.Equal([path], Directory.GetFiles(Path.Combine(_dir, "a")));
    }

    [Fact]
    public void A_writer_that_writes_nothing_is_a_failure()
    {
        var path = Path.Combine(_dir, "shot.png");
        // The callback returns without an error but creates no file, so the lack of an exception
        // alone does not count as success.
        Assert.Equal($"cannot write {path}: nothing was written", OutputFile.Write(path, ".png", _ => { }));
        Assert.False(File.Exists(path));
    }

    [Theory]
    [InlineData("{dir}", "is a folder, not a file")]
    [InlineData("{file}/x.json", "{file} is a file, not a folder")]
    [InlineData("{file}/deeper/x.json", "{file} is a file, not a folder")]
    [InlineData("/proc/x.json", "is not a plain file (a system folder)")]
    [InlineData("/sys/x.json", "is not a plain file (a system folder)")]
    [InlineData("/dev/null", "is not a plain file (a system folder)")]
    public void Places_that_cannot_take_the_file_are_refused_before_the_run(string path, string reason)
    {
        var file = Path.Combine(_dir, "plain.txt");
        File.WriteAllText(file, "");
        // The folder is known only at run time, so the cases carry placeholders, and the expected
        // reason gets the same replacement.
        path = path.Replace("{dir}", _dir).Replace("{file}", file);
        var ex = Assert.Throws<UsageException>(() => OutputFile.Prepare(path, "--report"));
        Assert.Equal($"--report {path}: {reason.Replace("{file}", file)}", ex.Message);
    }
}
